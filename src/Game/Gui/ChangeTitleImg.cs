using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

/// <summary>The game's title picture in the device's language: Korean, Japanese, or English for every other.</summary>
public sealed class ChangeTitleImg : Behaviour
{
    public Image? titleImg;

    public void SetTitleImg()
    {
        if (titleImg != null) titleImg.sprite = TitleSprite(world.Services.application.systemLanguage);
    }

    /// <summary>The title picture for a device language.</summary>
    public static string TitleSprite(string systemLanguage) => systemLanguage switch
    {
        "Korean" => "Icons/Title_KOR",
        "Japanese" => "Icons/Title_JPN",
        _ => "Icons/Title_ENG",
    };
}
