using Kestal.Boot;
using Kestal.DevTools;
using Kestal.LevelEditor;

namespace Kestal.Core;

/// <summary>The way into the game for the window, tools and tests. Tick the world it answers; dispose it to quit.</summary>
public static class ZentiApp
{
    /// <summary>
    /// Begins, beside whatever the caller does next, the part of a start that needs no host: the drawing library, the
    /// settings' reader and the names of the component types come ready to the start that follows.
    /// </summary>
    public static void Prepare()
    {
        GlRenderer.Prepare();
        Task.Run(PrepareContent);
    }

    private static void PrepareContent()
    {
        try
        {
            GameSettings.Load();
        }
        catch (InvalidDataException)
        {
            // The start itself reads them again, and refuses them.
        }

        BundleAssetSource.PrepareCatalog();
    }

    /// <summary>Starts the game as a player meets it, in the home scene.</summary>
    /// <exception cref="GameStartException">The settings, the shipped content or the data folder cannot be used.</exception>
    public static World Start(IHost host, bool debug = false, Vector2? displaySize = null) =>
        Launch(host, debug, displaySize, SceneNames.Home);

    /// <summary>Brings up the managers and the content, and leaves the choice of a scene to the caller.</summary>
    public static World Boot(IHost host, bool debug = false, Vector2? displaySize = null) =>
        Launch(host, debug, displaySize, scene: null);

    /// <summary>Plays one level, named by its number or its file, apart from the player's progress.</summary>
    public static World StartLevel(string level, IHost host, bool debug = false, Vector2? displaySize = null)
    {
        var world = Boot(host, debug, displaySize);
        try
        {
            UserInfoManager.Instance.StartUnsaved();
            MatchDebugController.Open(LevelDataManager.Instance.GetLevelCfgByName(level));
            return world;
        }
        catch (InvalidLevelException fault)
        {
            world.Dispose();
            throw new GameStartException(fault.Message, fault);
        }
    }

    /// <summary>Opens the level editor on a file, a new level to be saved at a path, or an untitled one.</summary>
    /// <exception cref="GameStartException">The file cannot be read as a level, or the game cannot start.</exception>
    public static World StartEditor(string? file, IHost host, bool debug = false, Vector2? displaySize = null)
    {
        var world = Boot(host, debug, displaySize);
        try
        {
            UserInfoManager.Instance.StartUnsaved();
            LEEditorManager.Open(file);
            return world;
        }
        catch (InvalidLevelException fault)
        {
            world.Dispose();
            throw new GameStartException(fault.Message, fault);
        }
    }

    /// <summary>Plays one graph from the home page apart from the progress, a character bound to its first placeholder.</summary>
    /// <exception cref="GameStartException">There is no such graph, or the game cannot start.</exception>
    public static World StartGraph(
        string graph, int npc, IHost host, bool debug = false, Vector2? displaySize = null, TrialKind? kind = null)
    {
        var world = Boot(host, debug, displaySize);
        try
        {
            UserInfoManager.Instance.StartUnsaved();
            GraphTrial.Open(graph, (NPCType)npc, kind);
            return world;
        }
        catch (ContentException fault)
        {
            world.Dispose();
            throw new GameStartException(fault.Message, fault);
        }
    }

    private static World Launch(IHost host, bool debug, Vector2? displaySize, string? scene)
    {
        var world = new World(host, displaySize);
        try
        {
            if (debug)
                Env.Settings = Env.Settings with { Mode = RunningMode.DEBUG };
            DataFolderAccess.Prepare(host.DataFolder);

            // The local services open beside the managers and the content, which need them only once a scene runs.
            var opening = Task.Run(() => StartServices(host));
            try
            {
                world.Scenes.Source = name => Zenti.Instance.resManager.Load<SceneObject>($"Scenes/{name}.prefab");
                LoadContent();
            }
            finally
            {
                opening.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            }

            opening.GetAwaiter().GetResult();
            if (scene is not null)
                world.Scenes.Load(scene);
            return world;
        }
        catch (Exception error) when (error is InvalidDataException or ContentException || FileUtil.IsFileError(error))
        {
            world.Dispose();
            throw Refusal(host, error);
        }
    }

    /// <summary>Shows why the game could not start, in a world of its own, which asks to quit after a while.</summary>
    public static World ShowStartFailure(IHost host, GameStartException failure, Vector2? displaySize = null)
    {
        var world = new World(host, displaySize);
        StartFailureScreen.Show(failure.Message, StartTexts.Of(host));
        return world;
    }

    /// <summary>Says in the player's language what is wrong and where their progress lies; the log gets the details.</summary>
    public static GameStartException Refusal(IHost host, Exception error)
    {
        Log.Error($"The start failed: {error.Message}");
        var reason = FileUtil.IsFileError(error) ? StartTexts.FolderUnusable : StartTexts.DataDamaged;
        var line = StartTexts.Of(host).Format(reason, host.DataFolder) ?? $"Zenti cannot start: {error.Message}";
        return new GameStartException(line, error);
    }

    private static void StartServices(IHost host)
    {
        if (host.Services is not { } services)
            return;

        // The server keeps no copy of the record that the game, reading it back, would refuse.
        if (Env.UsesLocalServer)
            Env.LocalServer = services.StartServer(host, GameConfig.ServerSign, IsRecord, Env.IsDebug);
        var sdk = services.StartSdk(host, Path.Combine(GameConfig.DataFilesPath, DataManager.FileName));
        KWBridge.Channel = new DesktopChannel(sdk);

        // The loader's first answer from the SDK and its first secret would otherwise wait on their libraries' first use.
        Task.Run(() =>
        {
            SdkUtil.PrepareMappings();
            Vault.PrepareCipher();
        });
    }

    private static bool IsRecord(string copy) => UserInfo.FromCopy(copy) is not null;

    /// <summary>Gives up every update, and goes back to the content that came with the program.</summary>
    internal static void RestoreShippedContent()
    {
        FileUtil.Delete(GameConfig.VersionInData);
        LoadContent();
    }

    /// <summary>Reads the applied data version: before the first scene, which is content too, and after an update.</summary>
    internal static void LoadContent()
    {
        // The check of the data folder only reads, as the root's managers do as they come up, so the two go side by side.
        var damaged = Task.Run(() => DataFolderCheck.FindDamaged(GameConfig.DataPath));
        var root = Zenti.Instance;
        ShippedData.Prepare(GameConfig.InnerPath, GameConfig.DataPath, damaged.GetAwaiter().GetResult());
        root.updateManager.Reload(GameConfig.VersionInData);

        // The tables are a file of their own, read beside the bundles and the texts.
        Task tables = Task.Run(DataManager.Reload);
        try
        {
            root.bundleManager.ReInitBundle();
            root.dependencyManager.Init();
            LanguageManager.Instance.Init();
        }
        finally
        {
            tables.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }

        tables.GetAwaiter().GetResult();
    }
}
