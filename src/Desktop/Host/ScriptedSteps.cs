using SlotKnight.Desktop.Cli;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// Plays the steps of the command line once the main screen is up, one at a time, as a player would: a tap lands
/// only when a finger could reach the button, so a step waits for its button to show (or gives up and says so).
/// The screenshot sweep drives every window through it.
/// </summary>
public sealed class ScriptedSteps : Behaviour
{
    /// <summary>Seconds of real time between two steps, so each window has settled before the next press.</summary>
    public const float Pause = 0.6f;
    /// <summary>How long a step waits for its button before it is given up.</summary>
    public const float GiveUpAfter = 12f;

    public IReadOnlyList<ScriptStep> steps = [];

    int next;
    float waited;

    protected override void Update()
    {
        if (next >= steps.Count || world.FindObjectOfType<GuiManager>() == null) return;
        waited += Time.unscaledDeltaTime;
        if (waited < Pause) return;
        var step = steps[next];
        if (!TryRun(step) && waited < GiveUpAfter) return;
        if (waited >= GiveUpAfter) world.Log.Error($"스크립트 단계를 실행하지 못함: {step.Kind} {step.Name}");
        next++;
        waited = 0f;
    }

    bool TryRun(ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Press:
                var events = EventSystem.Find(world);
                foreach (var button in world.FindObjectsOfType<Button>())
                    if (button.name == step.Name && PressReach.IsReachable(events, button))
                    {
                        button.onClick.Invoke();
                        return true;
                    }
                return false;
            case ScriptStepKind.Open:
                foreach (var go in world.AllObjects)
                    if (go.name == step.Name && !go.isDestroyed)
                    {
                        GuiManager.Instance.WinLayers_Open(WindowOpens.New, go);
                        return true;
                    }
                return false;
            default:
                if (!Enum.TryParse<Key>(step.Name, ignoreCase: true, out var key)) return false;
                Input.PressKey(key);
                return true;
        }
    }
}
