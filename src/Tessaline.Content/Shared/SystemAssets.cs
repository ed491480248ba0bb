namespace Tessaline.Content;

/// <summary>The managers that stand beside every scene, and the three objects that outlive scenes.</summary>
public static class SystemAssets
{
    /// <summary>In pixels. A mouse hardly strays during a click, and a drag should answer at once.</summary>
    private const float DragMargin = 6;

    /// <summary>
    /// The first line of every scene: its descriptor and start-up and, where the player walks, the managers that need a player.
    /// Such a scene then adds the player's rig and sets <see cref="Scene.DefaultCrossway"/>.
    /// </summary>
    public static Scene BeginScene(
        SceneType type, IslandType island = IslandType.None, BackgroundColor.Type background = BackgroundColor.Type.Generic240)
    {
        var root = new Entity("Scene");
        var scene = root.Add(new Scene { SceneType = type, IslandType = island, DefaultBackgroundCameraColorType = background });
        root.Add<GameInitializer>();
        if (type is not (SceneType.Game or SceneType.SkyScene)) return scene;

        root.Add<CutsceneController>();
        root.Add<PlayerMovementController>();
        root.Add<ObserverController>();
        root.Add<SceneTeleportationController>();
        root.Add<MusicSequenceController>();
        root.AddChild("LoadingCamera").Add<CameraLoading>().Entity.Add(new Camera { Enabled = false, Far = 1 });
        DeveloperTools.AddTo(root);
        return scene;
    }

    /// <param name="isDeveloperBuild">Whether the developer's read-outs and jump arrows lie over the scene.</param>
    /// <param name="isRecordingBuild">A build for recording footage, in which every start of a scene turns footage mode over.</param>
    public static void Build(bool isDeveloperBuild, bool isRecordingBuild = false)
    {
        // Objects are created in this order, and the interface asks for the language at once.
        var root = new Entity("Managers");
        root.Add<LanguageHandler>();
        root.Add(new BuildOptions { RecordMode = isRecordingBuild });
        root.Add<CameraAxisHandler>();
        root.Add<BehaviorStateTracker>();
        root.Add<ChapterHandler>();
        root.Add<MapPaintingHandler>();
        root.Add<SceneTeleporter>();
        root.Add(new InputHandler { MarginErrorLongPress = DragMargin });
        root.Add<RaycastHandler>();
        root.Add<GameController>();
        root.AddChild("Pools").Add<PoolingSystem>();
        SystemSounds.AddTo(root);
        Hub.Build();
        if (isDeveloperBuild) DeveloperPanel.Build(isRecordingBuild);
    }

    public static void AddTemplates(Library library)
    {
        library.AddTemplate(SceneLoading.Template, () => new Entity(SceneLoading.Template).Add<SceneLoading>().Entity);
        library.AddTemplate(BehaviorsSaveTemp.Template, () => new Entity(BehaviorsSaveTemp.Template).Add<BehaviorsSaveTemp>().Entity);
        library.AddTemplate(PersistentObjectsHandler.Template, () =>
        {
            var root = new Entity(PersistentObjectsHandler.Template);
            ClickSounds.AddTo(root.Add<PersistentObjectsHandler>());
            root.Add<TallymarkObjectScript>();
            root.Add<AndroidBasics>();
            root.Add<IOSBasicsPluginBindings>();
            return root;
        });
    }
}
