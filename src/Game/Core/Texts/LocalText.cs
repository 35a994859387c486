namespace SlotKnight.Game.Core.Texts;

/// <summary>One row of the text table: an id and the text in each language.</summary>
public sealed class LocalText
{
    public int ID;
    /// <summary>1: shown in bold.</summary>
    public int isBold;
    public string KOR = "";
    public string ENG = "";
    public string JPN = "";
    public string CHN = "";
    public string RUS = "";
    public string ITA = "";
    public string IDN = "";
    public string PRT = "";
    public string DEU = "";
    public string ESP = "";
    public string FRA = "";
    public string THA = "";
    public string TWN = "";

    public string Get(TextColumn column) => column switch
    {
        TextColumn.KOR => KOR,
        TextColumn.ENG => ENG,
        TextColumn.JPN => JPN,
        TextColumn.CHN => CHN,
        TextColumn.RUS => RUS,
        TextColumn.ITA => ITA,
        TextColumn.IDN => IDN,
        TextColumn.PRT => PRT,
        TextColumn.DEU => DEU,
        TextColumn.ESP => ESP,
        TextColumn.FRA => FRA,
        TextColumn.THA => THA,
        TextColumn.TWN => TWN,
        _ => throw new ArgumentOutOfRangeException(nameof(column), column, null),
    };

    /// <summary>The column's text as a widget shows it: wrapped in bold tags on a bold row.</summary>
    public string Styled(TextColumn column) => isBold == 1 ? "<b>" + Get(column) + "</b>" : Get(column);
}
