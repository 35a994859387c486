using System.Collections;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Progression;

/// <summary>
/// Fetches the small event table over HTTP and keeps it in memory for the process. Where it is fetched from is
/// configuration; nothing in the game starts a download or reads the table yet. A failed download, a slow one and
/// a table that is not the table are logged and change nothing.
/// </summary>
public sealed class JsonWebLoader : Behaviour
{
    public const string FileName = "09_Quest_Main_Point.txt";

    /// <summary>The rows by id; filled by the first good table, never changed after.</summary>
    public readonly GameTable<EventTable> eventInfo = new(FileName, r => r.ID);
    public bool isGetStarted;
    /// <summary>The folder address the file is fetched from (configuration); empty: there is none to fetch from.</summary>
    public string eventTableLocation = "";
    /// <summary>Real seconds a download may take before it is given up.</summary>
    public float downloadTimeout = 15f;

    public static JsonWebLoader Instance => World.Current.Singleton<JsonWebLoader>("JsonWebLoader");

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        isGetStarted = true;
    }

    public void DownloadEventInfo() => StartCoroutine(DownloadEventInfo_Co());

    IEnumerator DownloadEventInfo_Co()
    {
        if (eventTableLocation.Length == 0)
        {
            world.Log.Error("Download EventTable Error: no location is configured");
            yield break;
        }
        var request = world.Services.http.Get(eventTableLocation.TrimEnd('/') + "/" + FileName);
        float waited = 0f;
        while (!request.isDone)
        {
            if (waited >= downloadTimeout)
            {
                world.Log.Error($"Download EventTable Error: no answer within {downloadTimeout} s from {request.url}");
                yield break;
            }
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
        if (request.error != null)
        {
            world.Log.Error($"Download EventTable Error: {request.error} ({request.url})");
            yield break;
        }
        LoadJson_Event(request.text!);
    }

    /// <summary>
    /// Takes the rows of a JSON array of { "ID", "fishPoint" } objects, when the table holds none yet. A text that is
    /// not such an array, or repeats an id, is refused whole: the table stays as it was.
    /// </summary>
    public void LoadJson_Event(string jsonFileText)
    {
        if (eventInfo.Count > 0) return;
        try
        {
            var rows = TableReader.Read<EventClass, EventTable>(eventInfo, jsonFileText, w => w.Data);
            var ids = new HashSet<int>();
            foreach (var row in rows)
                if (!ids.Add(row.ID)) throw new GameTableException(FileName, $"row ID {row.ID}", "is repeated");
            eventInfo.Publish(rows);
            world.Log.Info($"이벤트 테이블 {rows.Count}줄 받음");
        }
        catch (GameTableException e)
        {
            world.Log.Error("Download EventTable Error: " + e.Message);
        }
    }
}
