namespace SlotKnight.Desktop.Cli;

public enum ScriptStepKind
{
    /// <summary>Tap the button of that object name once a tap could reach it.</summary>
    Press,
    /// <summary>Open the window of that object name on the window stack.</summary>
    Open,
    /// <summary>Press the key of that name (Space, Enter, Tab, Back, A, G ...).</summary>
    Key,
}
