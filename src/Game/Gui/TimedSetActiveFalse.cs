using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Gui;

/// <summary>Hides its object once it has been shown for longer than <see cref="DisableTime"/> seconds of game time.</summary>
public sealed class TimedSetActiveFalse : Behaviour
{
    public float timer;
    public float DisableTime;

    protected override void OnEnable() => timer = 0f;

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (DisableTime < timer) gameObject.SetActive(false);
    }
}
