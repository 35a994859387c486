namespace SlotKnight.Engine.Coroutines;

/// <summary>Resumes on the first frame whose summed scaled time reaches the wait; zero or less waits one frame.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}
