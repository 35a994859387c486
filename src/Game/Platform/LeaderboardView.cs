/*
 * Builds the leaderboard window on the shared OverlayLayer canvas and fills it from the scores the
 * caller passes in. Present lays out the heading and player line, then one row per board, looking
 * each board's id from GameService up in bestScores. It returns with the window still open; the
 * close button and the layer's back key later run the same local Close. The scores and btnClose
 * members expose the latest window's widgets.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.GamesService;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Scenes.Ui;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Platform;

/// <summary>
/// The local games service's leaderboard screen: the signed-in profile's best on each of the three boards, said
/// plainly to be this computer's own. Its close button or the back key closes it.
/// </summary>
public sealed class LeaderboardView : ILeaderboardView
{
    public const string WindowName = "Win_Leaderboards";
    const float Width = 720f, Height = 860f, RowHeight = 150f;

    /// <summary>
    /// Set only while a window is up: Present assigns it and Close puts it back to null.
    /// </summary>
    public Button? btnClose;
    /// <summary>The score texts of the open screen: spins, stage, gold.</summary>
    public readonly List<Text> scores = new();

    /// <summary>
    /// A null playerName means nobody is signed in and swaps the name for a notice in the danger
    /// colour; the rows are still built from bestScores. An empty dictionary is fine and gives
    /// dashes in each row.
    /// </summary>
    public void Present(string? playerName, IReadOnlyDictionary<string, long> bestScores)
    {
        var world = World.Current;
        var layer = OverlayLayer.For(world);
        var (window, panel) = WindowFrame.Popup(layer.Canvas(world), WindowName, Width, Height, Theme.Gold);
        UiKit.Icon(panel, "Trophy", "Icons/Btn_Leaderboard", new Rect(40f, 34f, 80f, 80f));
        UiKit.LocalLabel(panel, "Title", TextIds.Settings_Leaderboards, new Rect(136f, 34f, Width - 260f, 80f), LabelStyle.Strong(42f, Theme.Text).Aligned(TextAnchor.MiddleLeft));
        UiKit.LocalLabel(panel, "Local", TextIds.Board_Local, new Rect(40f, 124f, Width - 80f, 44f), LabelStyle.Plain(24f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
        if (playerName != null)
            UiKit.Label(panel, "Player", playerName, new Rect(40f, 170f, Width - 80f, 50f), LabelStyle.Strong(30f, Theme.Gold).Aligned(TextAnchor.MiddleLeft));
        else
            UiKit.LocalLabel(panel, "Player", TextIds.Board_NotSignedIn, new Rect(40f, 170f, Width - 80f, 50f), LabelStyle.Strong(30f, Theme.Danger).Aligned(TextAnchor.MiddleLeft));

        // These ids have to match the keys of bestScores exactly, since a board whose id is not
        // found there shows as having no score.
        var games = GameService.Instance;
        var gui = GuiManager.Instance;
        (string board, int textID, string sprite)[] boards =
        [
            (games.leaderboard_SpinCount, TextIds.Board_Spins, "Icons/Btn_Gacha"),
            (games.leaderboard_Stage, TextIds.Board_Stage, "Icons/Btn_Boss"),
            (games.leaderboard_Gold, TextIds.Board_Gold, "Icons/ResIcon_Gold"),
        ];
        // Close leaves the old texts in the list, so they are dropped here; otherwise index 0
        // would still point at a destroyed window's spins.
        scores.Clear();
        for (int i = 0; i < boards.Length; i++)
        {
            var (board, textID, sprite) = boards[i];
            // Rows step by 174 units (150 high plus a gap of 24), so they start at 240, 414 and
            // 588 and the last ends at 738 of the panel's 860. A fourth board would need a taller
            // panel.
            var row = UiKit.Panel(panel, "Board" + i, new Rect(40f, 240f + i * (RowHeight + 24f), Width - 80f, RowHeight), PanelStyle.Flat(Theme.PanelDark)).rectTransform;
            var rank = UiKit.Panel(row, "Rank", new Rect(16f, 43f, 64f, 64f), PanelStyle.Flat(Theme.Gold, 32f)).rectTransform;
            // The rank is not worked out from other players: having an entry gives 1, having none
            // gives a dash. A stored score of 0 still counts as an entry.
            UiKit.Label(rank, "Text", bestScores.ContainsKey(board) ? "1" : "-", new Rect(0f, 0f, 64f, 64f), LabelStyle.Strong(32f, Theme.TextDark));
            UiKit.Icon(row, "Icon", sprite, new Rect(96f, 30f, 90f, 90f));
            UiKit.LocalLabel(row, "Name", textID, new Rect(200f, 16f, Width - 300f, 56f), LabelStyle.Plain(28f, Theme.TextDim).Aligned(TextAnchor.MiddleLeft));
            string score = bestScores.TryGetValue(board, out long best) ? gui.ReturnThreeDivide(best) : "-";
            scores.Add(UiKit.Label(row, "Score", score, new Rect(200f, 70f, Width - 300f, 64f), LabelStyle.Strong(44f, Theme.Text).Aligned(TextAnchor.MiddleLeft)));
        }

        bool isClosed = false;
        void Close()
        {
            // The button and the back key can both get here, so the flag, which belongs to this
            // one showing, lets only the first play the sound and destroy the window.
            if (isClosed) return;
            isClosed = true;
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Exit);
            GameObject.Destroy(window.gameObject);
            btnClose = null;
        }
        btnClose = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", Width - 50f, -22f, 72f, Theme.PanelLight);
        btnClose.onClick.AddListener(Close);
        // Registered last, when the window is complete, because the layer also fits it to the UI
        // scale at this point. Close need not unregister it: the layer's Step drops destroyed
        // views.
        layer.Opened(window.gameObject, Close);
    }
}
