using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

/// <summary>The game's title picture in the device's language: Korean, Japanese, or English for every other.</summary>
public sealed class ChangeTitleImg : Behaviour
{
    public Image? titleImg;

    public void SetTitleImg()
    {
        string sprite = world.Services.application.systemLanguage switch
        {
            "Korean" => "Icons/Title_KOR",
            "Japanese" => "Icons/Title_JPN",
            _ => "Icons/Title_ENG",
        };
        if (titleImg != null) titleImg.sprite = sprite;
    }
}
