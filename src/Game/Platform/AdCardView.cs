/*
 * Counts an advertisement card down in unscaled time and reports how it ended. Update adds to
 * elapsed until it reaches seconds, then on a rewarded card swaps the caption and countdown for
 * the ready text. Close and AlwaysInstant both finish through End, which hands its result to the
 * finished callback once, so that callback must be set beforehand.
 */
using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;

namespace SlotKnight.Game.Platform;

/// <summary>One advertisement card on screen: its countdown on real time and the ways it ends.</summary>
public sealed class AdCardView : Behaviour
{
    public float seconds = AdSettings.DefaultSeconds;
    public bool rewarded;
    public float elapsed;
    public Button btnClose = null!;
    public Button? btnAlwaysInstant;
    public Text txtCaption = null!;
    public Text txtCount = null!;
    public Text txtReady = null!;
    public Text txtEarly = null!;
    public Slider bar = null!;
    public Action<ShowCompletionState>? finished;
    public Action? alwaysInstant;

    /// <summary>
    /// No count is negative, so -1 makes the first Update write the text.
    /// </summary>
    int shownCount = -1;

    public bool isOver => elapsed >= seconds;

    protected override void Update()
    {
        if (isOver) return;
        elapsed += Time.unscaledDeltaTime;
        bar.value = Math.Clamp(elapsed / seconds, 0f, 1f);
        // Rounds up, so 4.8 seconds left reads 5 and 0 appears only when the time is up.
        int count = (int)MathF.Ceiling(MathF.Max(0f, seconds - elapsed));
        if (count != shownCount)
        {
            shownCount = count;
            txtCount.text = count.ToString(CultureInfo.InvariantCulture);
        }
        // Passed once, on the frame that reaches the end; afterwards the check at the top returns
        // first.
        if (!isOver) return;
        txtCaption.gameObject.SetActive(!rewarded);
        txtCount.gameObject.SetActive(!rewarded);
        txtReady.gameObject.SetActive(rewarded);
        txtEarly.gameObject.SetActive(false);
    }

    /// <summary>The close button: watched to the end, or skipped.</summary>
    public void Close() => End(isOver ? ShowCompletionState.Completed : ShowCompletionState.Skipped);

    /// <summary>From now on rewards come at once, this one too.</summary>
    public void AlwaysInstant()
    {
        alwaysInstant?.Invoke();
        End(ShowCompletionState.Completed);
    }

    void End(ShowCompletionState state)
    {
        // Cleared before the call, so a second press, or a callback that closes the card again,
        // finds null and does nothing.
        var done = finished;
        finished = null;
        if (done == null) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Exit);
        done(state);
    }
}
