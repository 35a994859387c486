namespace SlotKnight.Game.Core.Texts;

/// <summary>The language columns of the text table.</summary>
public enum TextColumn
{
    KOR,
    ENG,
    JPN,
    CHN,
    RUS,
    ITA,
    IDN,
    PRT,
    DEU,
    ESP,
    FRA,
    THA,
    TWN,
}
