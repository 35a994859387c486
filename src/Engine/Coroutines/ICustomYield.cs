namespace SlotKnight.Engine.Coroutines;

/// <summary>Anything a sequence can wait on: it resumes on the first frame that keepWaiting is false.</summary>
public interface ICustomYield
{
    bool keepWaiting { get; }
}
