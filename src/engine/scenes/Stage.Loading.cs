namespace Hairpin.Engine;

public static partial class Stage
{
    private static readonly Dictionary<string, Scene> Catalogue = [];
    private static SceneLoad? pendingLoad;

    /// <summary>The running scene's name, which a scene's builder can already read.</summary>
    public static string SceneName { get; private set; } = "";

    /// <summary>Rises by one with every load, a reload included.</summary>
    public static int LoadCount { get; private set; }

    public static void Register(Scene scene) => Catalogue[scene.Name] = scene;

    /// <summary>Changes the scene before the next frame. Of several requests the last holds; an unknown name logs an error.</summary>
    public static void Load(string name) => Request(name, inBackground: false);

    public static void Reload() => Load(SceneName);

    /// <summary>Changes the scene once it is prepared. Null, with a logged error, for an unknown name.</summary>
    public static SceneLoad? LoadInBackground(string name) => Request(name, inBackground: true);

    /// <summary>Starts on the slow work of a scene that is about to be asked for, so that its load finds that done.</summary>
    public static void Expect(string name)
    {
        // A fault in it comes up again, and is logged, when the load prepares the scene itself.
        if (!Runtime.Options.Repeatable && Catalogue.GetValueOrDefault(name)?.Prepare is { } prepare)
            Task.Run(prepare);
    }

    /// <summary>Changes the scene at once. For the program's start and for tests: never from a callback.</summary>
    public static void LoadNow(string name)
    {
        Load(name);
        FinishPendingLoad();
    }

    internal static void FinishPendingLoad()
    {
        if (pendingLoad is { } load && (load.Preparation.IsCompleted || Runtime.Options.Repeatable))
            Finish(load);
    }

    // Apart from the test above, which runs every frame and would otherwise allocate this method's closure.
    private static void Finish(SceneLoad load)
    {
        pendingLoad = null;
        Unload(keptToo: false);
        SceneName = load.Scene.Name;
        LoadCount++;
        Clock.StartScene();
        Runtime.BeginScene();
        Construct(() => Build(load));
        load.IsDone = true;
        Callbacks.Announce(Hook.SceneLoaded);
    }

    internal static void Reset()
    {
        Unload(keptToo: true);
        Doomed.Clear();
        Catalogue.Clear();
        (pendingLoad, SceneName, LoadCount) = (null, "", 0);
    }

    private static SceneLoad? Request(string name, bool inBackground)
    {
        if (!Catalogue.TryGetValue(name, out Scene? scene))
        {
            Log.Error($"There is no scene called \"{name}\".");
            return null;
        }

        // Without preparation a builder makes what it needs as it goes, so a direct load does not wait for it.
        return pendingLoad = new SceneLoad(scene, inBackground && scene.Prepare is { } prepare ? Task.Run(prepare) : Task.CompletedTask);
    }

    private static bool Build(SceneLoad load)
    {
        try
        {
            load.Preparation.GetAwaiter().GetResult();
            load.Scene.Build();
            return true;
        }
        catch (Exception fault)
        {
            Log.Error($"The scene \"{load.Scene.Name}\" could not be built: {fault}");
            return false;
        }
    }

    private static void Unload(bool keptToo)
    {
        if (!keptToo)
            RootList.ToList().ForEach(RescueKept);

        // Destruction hooks can leave new objects behind, which belong to the old scene too.
        while (RootList.Find(root => keptToo || !root.Owner.KeptAcrossLoads) is { } next)
            next.Owner.DestroyNow();
    }

    private static void RescueKept(Transform transform)
    {
        if (transform.Owner.KeptAcrossLoads)
            transform.SetParent(null);
        else
            transform.ChildList.ToList().ForEach(RescueKept);
    }
}
