using SlotKnight.Desktop.Art;
using SlotKnight.Desktop.Audio;
using SlotKnight.Desktop.Cli;
using SlotKnight.Desktop.Platform;
using SlotKnight.Desktop.Render.Ui;
using SlotKnight.Desktop.Showcase;
using SlotKnight.Desktop.Text;
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game;
using SlotKnight.Game.Slot;
using EngineText = SlotKnight.Engine.UI.Widgets.Text;

namespace SlotKnight.Desktop.Host;

/// <summary>Puts a world together from the command line and runs it, in a window or headless.</summary>
public static class DesktopHost
{
    public const float FixedStep = 1f / 60f;

    public static int Run(HostOptions options)
    {
        // First, so the profile covers the whole start; a headless run or an export compiles other methods.
        if (!options.Headless && options.ExportSave == null) StartupJit.Begin(Path.GetFullPath(options.CacheDir ?? DataDirectory.Cache()));
        string? language = SystemLanguage.FromOs();
        if (options.Lang != null && (language = SystemLanguage.FromOption(options.Lang)) == null)
        {
            Console.Error.WriteLine($"Unknown language '{options.Lang}'. Use one of {CommandLine.LanguageNames}, or a code such as ko or zh-TW.");
            return ExitCodes.BadOption;
        }
        // An export only writes a file, so it needs no screen.
        if (!options.Headless && options.ExportSave == null && DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable) is { } why)
        {
            Console.Error.WriteLine(why);
            return ExitCodes.NoDisplay;
        }

        string dataDir = Path.GetFullPath(options.DataDir ?? DataDirectory.Default());
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(dataDir, out bool inUse);
            if (inUse)
            {
                Console.Error.WriteLine($"Slot Knight is already running on the data folder '{dataDir}'. Close that game first, or give this one another --data-dir.");
                return ExitCodes.DataFolderInUse;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder '{dataDir}' cannot be used: {e.Message}");
            return ExitCodes.DataFolderUnusable;
        }
        using var heldLock = folderLock;
        using var log = new FileDevLog(Path.Combine(dataDir, "dev.log"));
        var app = new DesktopApplication(language, log) { forcedHighGraphics = options.HighGraphics, forcedUiScale = options.UiScale };
        var files = new FileSaveStore(dataDir);
        // Only now that this run holds the folder are the temporary files of an interrupted save surely nobody's.
        if (files.RemoveLeftovers() is > 0 and var removed) log.Info($"중단된 저장의 임시 파일 {removed}개를 지웠습니다");
        if (options.ExportSave is { } export) return SaveFileCommands.Export(files, log, export);
        if (options.ImportSave is { } import && SaveFileCommands.Import(files, log, import) is not ExitCodes.Ok and var refused) return refused;
        using var saves = new BackgroundSaveStore(files);
        var prefs = new FilePreferenceStore(saves, log);
        (app.screenWidth, app.screenHeight) = options.Size ?? (540, 960);

        if (options.Headless)
        {
            using var game = new HostedGame(options, app, files, saves, prefs, log);
            game.clips.WaitAll();
            using var silent = new SilentAudioBackend(game.clips, log);
            silent.LoadClips(game.world.Audio);
            Boot(game.world, options);
            RunHeadless(game.world, app, silent, new FrameBudget(options.Frames));
            return ExitCodes.Ok;
        }

        // The window is what the start waits for, so this thread opens it at once; meanwhile a worker puts the game
        // together, opens the sound device, builds the first scene, paints its pictures and reads its fonts. Nothing touches the world
        // until the worker is done.
        var made = Task.Run(() =>
        {
            var sprites = new SpriteFactory(log);
            var game = new HostedGame(options, app, files, saves, prefs, log);
            var audio = RaylibAudioBackend.Open(game.clips, log);
            audio.LoadClips(game.world.Audio);
            Boot(game.world, options);
            sprites.PaintAhead(SpritesShown(game.world));
            foreach (var set in FontSetsShown(game.world)) FontFace.ReadAhead(FontSetCatalog.Get(set));
            return (game, audio, sprites);
        });
        // Until the game hands over its record's setting, the window holds to the one it opened with.
        app.highGraphics = Multisampling.Remembered(prefs);
        using var window = GameWindow.Open(options.Size, app, prefs, options.HighGraphics ?? app.highGraphics);
        var (started, sound, sprites) = made.GetAwaiter().GetResult();
        using var hosted = started;
        using var audioBackend = sound;
        hosted.world.MakeCurrent();
        var stats = options.FrameStats != null && options.Frames is { } n ? new FrameStats(options.FrameStats, n) : null;
        window.Run(hosted.world, audioBackend, new WindowRun(new FrameBudget(options.Frames), sprites)
        {
            fixedStep = options.FixedStep,
            screenshot = options.Screenshot,
            uncapped = options.NoFrameCap,
            stats = stats,
            afterFirstFrame = hosted.clips.Begin,
        });
        stats?.Write();
        return ExitCodes.Ok;
    }

    /// <summary>Every picture of the loaded scenes, shown or not yet.</summary>
    static IEnumerable<string> SpritesShown(World world)
    {
        foreach (var image in world.FindObjectsOfType<Image>(includeInactive: true))
            if (image.sprite != null) yield return image.sprite;
    }

    /// <summary>The font sets the texts of the loaded scenes are drawn with.</summary>
    static HashSet<string> FontSetsShown(World world)
    {
        var sets = new HashSet<string>();
        foreach (var text in world.FindObjectsOfType<EngineText>(includeInactive: true))
            if (!string.IsNullOrEmpty(text.text)) sets.Add(TextPainter.FontSetFor(text.font, text.text));
        return sets;
    }

    /// <summary>The game's first scene; the showcase when asked for, or while the game registers none.</summary>
    static void Boot(World world, HostOptions options)
    {
        string? first = options.Showcase ? null : GameBoot.RegisterScenes(world);
        if (first == null)
        {
            world.Scenes.Register(new ShowcaseScene());
            first = ShowcaseScene.Name;
        }
        if (options.Autoplay && !options.Showcase)
        {
            // The player lives beside the scenes, so it goes on pressing through scene loads.
            var player = new GameObject("AutoPlayer", world);
            player.DontDestroyOnLoad();
            // With ads that pay at once, the player takes the rewarded offers a sensible player takes.
            player.AddComponent<AutoPlayer>().takesRewardedOffers = ((LocalAds)world.Services.ads).instant;
        }
        if (options.Steps.Count > 0 && !options.Showcase)
        {
            // Made before the scene's objects, so a key it presses is seen by them in the same frame.
            var script = new GameObject("ScriptedSteps", world);
            script.DontDestroyOnLoad();
            script.AddComponent<ScriptedSteps>().steps = options.Steps;
        }
        world.Scenes.LoadScene(first);
    }

    /// <summary>No window and no drawing: every frame advances one fixed step, as fast as the machine goes.</summary>
    static void RunHeadless(World world, DesktopApplication app, IAudioBackend audio, FrameBudget frames)
    {
        while (!frames.exhausted && !app.quitRequested)
        {
            world.Tick(FixedStep);
            audio.Sync(world.Audio);
            frames.Count();
        }
        world.NotifyQuit();
    }
}
