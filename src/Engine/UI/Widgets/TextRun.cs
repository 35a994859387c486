using SlotKnight.Engine.Rendering;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>A stretch of text in one style; without a colour of its own it takes the text widget's.</summary>
public readonly record struct TextRun(string text, bool bold, Color? color);
