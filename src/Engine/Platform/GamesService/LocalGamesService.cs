/*
 * Runs sign-in, scores and cloud texts against an ISaveStore, answering each request through
 * DeferredCalls.Later so that a callback comes after the call returns. Board() loads the
 * leaderboard file on first use and keeps that object in memory. Sign-in and score reports change
 * it and set dirty, and Flush() writes it out and clears the flag. Cloud texts bypass that cache:
 * each is its own prefixed file, handled during the call, with only the answer deferred. Scores
 * and cloud calls answer false until SignIn has completed.
 */
using System.Text;
using System.Text.Json;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Platform.GamesService;

/// <summary>
/// A games service on this machine: signing in takes the local profile, the leaderboards hold that profile's best
/// scores and live with the cloud texts in the save folder. Scores reach the file at most every
/// <see cref="writeEverySeconds"/>; a later report carries the newer total anyway. The failure field makes sign-in fail.
/// </summary>
public sealed class LocalGamesService(ISaveStore files, string profileName) : IGamesService
{
    public const string BoardsFile = "leaderboards.json";
    /// <summary>
    /// Keeps cloud texts apart from the board file: the name "leaderboards" becomes
    /// "cloud-leaderboards".
    /// </summary>
    const string CloudPrefix = "cloud-";

    LeaderboardFile? board;
    bool dirty;
    /// <summary>
    /// Negative infinity makes the first improved score due for writing at once, whatever the clock
    /// reads.
    /// </summary>
    double lastWrite = double.NegativeInfinity;

    public bool signInFails;
    public float writeEverySeconds = 30f;
    /// <summary>Shows the leaderboards; null shows nothing.</summary>
    public ILeaderboardView? view;

    public bool isSignedIn { get; private set; }

    /// <summary>
    /// The live dictionary, not a copy; the first access may read the file.
    /// </summary>
    public IReadOnlyDictionary<string, long> bestScores => Board().best;

    /// <summary>How many reports each board was sent, signed in or not.</summary>
    public readonly Dictionary<string, int> reportCounts = new();

    public void SignIn(Action<bool, LocalUser?> done)
    {
        DeferredCalls.Later(() =>
        {
            // Checked when the deferred call runs, so a change made after SignIn was called still
            // counts.
            if (signInFails)
            {
                done(false, null);
                return;
            }
            var b = Board();
            if (b.profileId.Length == 0)
            {
                // A board without an id gets one here, "local-" plus 12 hex digits, and it is
                // written at once so that later runs find the same profile.
                b.profileId = "local-" + Guid.NewGuid().ToString("N")[..12];
                dirty = true;
                Flush();
            }
            isSignedIn = true;
            done(true, new LocalUser(profileName, b.profileId, "Online", false));
        });
    }

    public void SignOut()
    {
        Flush();
        isSignedIn = false;
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> done)
    {
        reportCounts[leaderboardId] = reportCounts.GetValueOrDefault(leaderboardId) + 1;
        if (!isSignedIn || leaderboardId.Length == 0)
        {
            DeferredCalls.Later(() => done(false));
            return;
        }
        var best = Board().best;
        if (!best.TryGetValue(leaderboardId, out long old) || score > old)
        {
            best[leaderboardId] = score;
            dirty = true;
            // With 30 seconds set and a write at 100, a better score at 110 stays in memory and
            // one at 130 is written. A score held back waits for a later Flush, from here, SignOut
            // or ShowLeaderboards.
            if (World.Current.Time.unscaledTime - lastWrite >= writeEverySeconds) Flush();
        }
        // True means the report was accepted, even if the score did not beat the old best.
        DeferredCalls.Later(() => done(true));
    }

    public void ShowLeaderboards()
    {
        Flush();
        view?.Present(isSignedIn ? profileName : null, Board().best);
    }

    public void SaveCloud(string fileName, string text, Action<bool> done)
    {
        bool ok = isSignedIn && IsPlainName(fileName) && TryWrite(CloudPrefix + fileName, Encoding.UTF8.GetBytes(text));
        DeferredCalls.Later(() => done(ok));
    }

    public void LoadCloud(string fileName, Action<bool, string> done)
    {
        byte[]? bytes = null;
        // A missing file reads as null without an exception, so it answers false with an empty
        // text, just as a failed read does.
        bool ok = isSignedIn && IsPlainName(fileName) && TryRead(CloudPrefix + fileName, out bytes) && bytes != null;
        string text = bytes == null ? "" : Encoding.UTF8.GetString(bytes);
        DeferredCalls.Later(() => done(ok, text));
    }

    public void DeleteCloud(string fileName, Action<bool> done)
    {
        bool ok = isSignedIn && IsPlainName(fileName) && files.Exists(CloudPrefix + fileName);
        if (ok) files.Delete(CloudPrefix + fileName);
        DeferredCalls.Later(() => done(ok));
    }

    /// <summary>Letters, digits, '-' and '_': a cloud name never reaches outside the save folder.</summary>
    static bool IsPlainName(string name) => name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    LeaderboardFile Board()
    {
        if (board != null) return board;
        // Assigned before reading, so a missing or unreadable file leaves an empty board that is
        // kept and not read again.
        board = new LeaderboardFile();
        if (!TryRead(BoardsFile, out var bytes) || bytes == null) return board;
        try
        {
            board = JsonSerializer.Deserialize<LeaderboardFile>(bytes) ?? new LeaderboardFile();
        }
        catch (JsonException e)
        {
            string? aside = files.SetAside(BoardsFile);
            World.Current.Log.Error($"순위표 파일을 읽을 수 없어 {aside}(으)로 옮겼습니다: {e.Message}");
        }
        return board;
    }

    void Flush()
    {
        if (!dirty || board == null) return;
        // A failed write leaves dirty and lastWrite alone, so the next Flush tries again.
        if (!TryWrite(BoardsFile, JsonSerializer.SerializeToUtf8Bytes(board))) return;
        dirty = false;
        lastWrite = World.Current.Time.unscaledTime;
    }

    bool TryRead(string name, out byte[]? bytes)
    {
        try
        {
            bytes = files.Read(name);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            World.Current.Log.Error($"{name} 파일을 읽지 못했습니다: {e.Message}");
            bytes = null;
            return false;
        }
    }

    bool TryWrite(string name, byte[] bytes)
    {
        files.Write(name, bytes);
        // The store reports failure through this property instead of throwing, so it is checked
        // right after the write.
        if (files.writeFailure is not { } failure) return true;
        World.Current.Log.Error($"{name} 파일을 쓰지 못했습니다: {failure}");
        return false;
    }
}
