namespace SlotKnight.Game.Core.Texts;

/// <summary>The four font sets; each covers the scripts of the languages drawn with it.</summary>
public enum FontSetKind
{
    Korean,
    English,
    Thai,
    Global,
}
