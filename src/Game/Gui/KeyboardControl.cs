using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The keyboard of a desktop player. Every key presses a button the player could tap, through the button's own
/// handlers, so it refuses whenever the button would: hidden, not interactable or covered by a window.
/// Space spins, A toggles auto spin, B cycles the bet, G/C/M/R/S open gear, chests, missions, rebirth and settings;
/// Tab and the arrow keys move a focus ring over the buttons that can be tapped, and Enter presses the focused
/// button, else the top window's main button, else the first of the screen's own (the comic's next page, the
/// restart, the boss call). Escape stays the back key of the window stack.
/// </summary>
public sealed class KeyboardControl : Behaviour
{
    public Button? btnSpin;
    public Button? btnAuto;
    public Button? btnBet;
    public Button? btnGear;
    public Button? btnChests;
    public Button? btnMissions;
    public Button? btnRebirth;
    public Button? btnSettings;
    /// <summary>What Enter presses with no window open and nothing focused, first reachable first.</summary>
    public readonly List<Button> screenMainButtons = new();
    /// <summary>The ring drawn around the focused button; it spans the whole screen's canvas.</summary>
    public RectTransform? focusRing;

    /// <summary>The button Tab or an arrow key moved to, until the windows change.</summary>
    public Button? focused { get; private set; }

    readonly List<Button> reachable = new();
    readonly List<Button> allButtons = new();
    int windowsAtFocus = -1;

    public static KeyboardControl Instance => World.Current.Singleton<KeyboardControl>("KeyboardControl");

    protected override void Update()
    {
        var input = Input;
        var events = EventSystem.Find(world);
        if (focused != null && (windowsAtFocus != GuiManager.Instance.winLayers.Count || !PressReach.IsReachable(events, focused))) focused = null;
        if (input.GetKeyDown(Key.Space)) Press(events, btnSpin);
        if (input.GetKeyDown(Key.A)) Press(events, btnAuto);
        if (input.GetKeyDown(Key.B)) Press(events, btnBet);
        if (input.GetKeyDown(Key.G)) Press(events, btnGear);
        if (input.GetKeyDown(Key.C)) Press(events, btnChests);
        if (input.GetKeyDown(Key.M)) Press(events, btnMissions);
        if (input.GetKeyDown(Key.R)) Press(events, btnRebirth);
        if (input.GetKeyDown(Key.S)) Press(events, btnSettings);
        if (input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down)) MoveFocus(events, 1);
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up)) MoveFocus(events, -1);
        if (input.GetKeyDown(Key.Enter)) Press(events, ConfirmTarget(events));
        ShowFocus();
    }

    /// <summary>Presses the button as a tap would, when a tap could reach it; true when it was pressed.</summary>
    public bool Press(EventSystem? events, Button? button)
    {
        if (button == null || !PressReach.IsReachable(events, button)) return false;
        button.onClick.Invoke();
        return true;
    }

    /// <summary>What Enter presses now: the focused button, the top window's main button, or the screen's first reachable one.</summary>
    public Button? ConfirmTarget(EventSystem? events)
    {
        if (focused != null) return focused;
        var layers = GuiManager.Instance.winLayers;
        if (layers.Count > 0) return layers[^1].GetComponent<WindowMainButton>()?.button;
        foreach (var button in screenMainButtons)
            if (PressReach.IsReachable(events, button)) return button;
        return null;
    }

    /// <summary>Moves the focus to the next (or previous) button a tap could reach, in reading order: top to bottom, left to right.</summary>
    void MoveFocus(EventSystem? events, int step)
    {
        world.FindObjectsOfType(allButtons);
        reachable.Clear();
        foreach (var button in allButtons)
            if (PressReach.IsReachable(events, button)) reachable.Add(button);
        if (reachable.Count == 0)
        {
            focused = null;
            return;
        }
        reachable.Sort(ReadingOrder);
        int at = focused == null ? -1 : reachable.IndexOf(focused);
        int next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : (at + step + reachable.Count) % reachable.Count;
        focused = reachable[next];
        windowsAtFocus = GuiManager.Instance.winLayers.Count;
    }

    static int ReadingOrder(Button a, Button b)
    {
        var ra = a.rectTransform.screenRect;
        var rb = b.rectTransform.screenRect;
        // Buttons whose middles lie within a few pixels of each other share a row.
        float dy = ra.center.Y - rb.center.Y;
        if (MathF.Abs(dy) > 8f) return dy.CompareTo(0f);
        return ra.center.X.CompareTo(rb.center.X);
    }

    void ShowFocus()
    {
        if (focusRing == null) return;
        bool shown = focused != null;
        if (focusRing.gameObject.activeSelf != shown) focusRing.gameObject.SetActive(shown);
        if (!shown) return;
        var parent = focusRing.parent;
        if (parent == null || !parent.ScreenToLocal(focused!.rectTransform.screenRect.position, out var topLeft)
            || !parent.ScreenToLocal(focused.rectTransform.screenRect.position + focused.rectTransform.screenRect.size, out var bottomRight)) return;
        const float pad = 8f;
        var parentRect = parent.rect;
        focusRing.anchorMin = focusRing.anchorMax = new System.Numerics.Vector2(0f, 0f);
        focusRing.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        focusRing.sizeDelta = bottomRight - topLeft + new System.Numerics.Vector2(pad * 2f);
        focusRing.anchoredPosition = (topLeft + bottomRight) * 0.5f - parentRect.position;
    }
}
