/*
 * Puts the start menu together: the landscape with its house and boat, the camera, the music, and
 * then the canvases. Build is the way in, and it calls the methods that make the menu and its
 * panels. The music is made before the camera, because the camera's states call it to fade the
 * ambient sounds in and out. The camera has one state for each move between the cover and a panel,
 * and the boot gets a canvas of its own above the rest.
 */
using static Tessaline.Game.StartMenuCameraBehavior.State;

namespace Tessaline.Content;

/// <summary>The cover: the fisherman's shore, the title, and the panels that the camera turns to.</summary>
public static partial class StartMenuScene
{
    /// <summary>
    /// The child that holds the camera and the motions that move it are matched by this name, so
    /// both must use the constant.
    /// </summary>
    private const string Lens = "Lens";

    /// <summary>Above the hub's cover.</summary>
    private const int BootOrder = 70;

    public static void Build()
    {
        var root = SystemAssets.BeginScene(SceneType.StartMenu).Entity;
        // Filming overrules a finished game: it keeps the spring away, leaves the boat empty and
        // adds the film of the house and the boat.
        var filming = FootageShots.IsAsked(FootageShots.StartMenuHouseAndBoat);
        // Once the game has been finished the cover is the island as the player left it, in its spring.
        var spring = DataIO.TryGetSpecifiedSequenceData(GlobalSequenceKeys.GameCompleted) && !filming;
        // The landscape settles where the house stands, so the house is made inside the callback.
        // It is null until AddTo has called that back, and the film below must come after it.
        StartMenuCommunicationHouse house = null!;
        var surround = Landscape.AddTo(root, spring: spring, house: (at, yaw) => house = root
            .Prop<StartMenuCommunicationHouse>("House", at, body => body.AddFishermanHouse(lit: true), yaw)
            .Pose(StartMenuCommunicationHouse.State.HiddenIdle, Pose.Hidden)
            .Pose(StartMenuCommunicationHouse.State.VisibleLoop, Pose.Rest)
            .StartingIn(StartMenuCommunicationHouse.State.VisibleLoop));
        // The boat starts visible and floating. Only what is built into its body changes for the
        // film; its states are the same either way.
        var boat = root.Prop<StartMenuCommunicationBoat>("Boat", Landscape.Mooring, filming ? AddEmptyBoat : AddBoat)
            .Pose(StartMenuCommunicationBoat.State.HiddenIdle, Pose.Hidden)
            .Pose(StartMenuCommunicationBoat.State.VisibleLoop, Motion.Float(Motion.Body, 0.03f, 1.2f))
            .StartingIn(StartMenuCommunicationBoat.State.VisibleLoop);
        // The ripples hang on the root and not on the boat, so they do not rise and fall with it.
        // They are placed by the same mooring.
        root.AddModel("Lapping", new Mesh().Lapping(Landscape.Mooring, 1.7f));
        if (spring) Landscape.Thaw(root);
        if (filming) AddHouseAndBoatFilm(root, house, boat);
        AddCamera(root, surround.Paper, AddMusic(root));

        var canvas = Canvas.Create("StartMenu", Hub.SceneOrder);
        AddMenu(canvas);
        AddChapterList(canvas);
        AddSettings(canvas);
        AddCredits(canvas);
        AddAchievements(canvas);
        canvas.AddRatingPrompt();
        canvas.AddSoundWarning();

        // The boot goes on from the first scene's leaf, so the cover that every scene starts under must not show over it.
        AddBoot(Canvas.Create("Boot", BootOrder));
    }

    /// <summary>
    /// The turn comes before the seat is looked up, and the figure sits on that part of the sampan,
    /// so it turns and floats with the boat. AddEmptyBoat has the same yaw; keep them equal, or the
    /// filmed boat will lie differently.
    /// </summary>
    private static void AddBoat(Entity body) =>
        body.AddSampan().Turned(yaw: 100).Part(Sampan.Seat).AddFishermanFigure().Animate(FishermanMotions.Fishing);

    private static void AddEmptyBoat(Entity body) => body.AddSampan().Turned(yaw: 100);

    /// <summary>
    /// The cover is the centre of all moves. Each transition must start at the view where the one
    /// before it ended, or the picture jumps: the settings end at the doorstep after 2.6 seconds,
    /// and the way out starts there.
    /// </summary>
    private static void AddCamera(Entity root, Color paper, StartMenuScenario music)
    {
        // The drift is part of the cover itself, so transitions that start or end at the cover
        // carry it too, and the camera does not stop dead on arrival.
        var cover = View(Landscape.Eye, Landscape.Focus) + Motion.Drift(Lens, new(0.12f, 0.05f, 0.1f), period: 19);
        // The far view is where the camera waits during the logos, where both arrivals start and
        // where quitting ends.
        var afar = View(new(3, 7, -24), new(2, 12, 4));
        var sky = View(new(7, 9, 22), new(38, 40, 118));
        var doorstep = View(new(-1.5f, 3, -3), new(-3.5f, 4.2f, 12));
        var sea = View(new(3, 3, -9), new(13, 6.5f, 30));

        root.Prop<StartMenuCameraBehavior>("Camera", default, body => body.AddChild(Lens).Add(new Camera { Background = paper }))
            .Pose(LogoIdle, afar)
            .Plays(WaitingLoop, 1, cover).Cue(WaitingLoop, 0, music.FadeInAmbientSounds)
            .Keys(ArrivingTransitionNewGame, (0, afar), (3.5f, cover))
            .Keys(ArrivingTransition, (0, afar), (2.2f, cover))
            .Keys(NewGameTransition, (0, cover), (12, sky))
            .Keys(ResumingTransition, (0, cover), (11, View(new(-6.5f, 3.2f, 3), new(-8.8f, 3.4f, 12))))
            .Keys(QuittingTransition, (0, cover), (4, afar)).Cue(QuittingTransition, 0, music.FadeOutAmbientSounds)
            .Keys(ComingBackTransition, (0, afar), (2, cover))
            .Keys(SettingsInTransition, (0, cover), (2.6f, doorstep))
            .Keys(SettingsOutTransition, (0, doorstep), (2, cover))
            .Keys(CreditsInTransition, (0, cover), (3.6f, sea))
            .Keys(CreditsOutTransition, (0, sea), (2.2f, cover));
    }

    /// <summary>
    /// A film of a single shot at time zero is a still view. All views made here share the
    /// landscape's field of view, so moves between them do not zoom.
    /// </summary>
    private static Motion View(Vector3 eye, Vector3 target) => Shot.Film(Lens, new Shot(0, eye, target, Landscape.FieldOfView));

    // The script plays its themes at about a quarter of full volume.
    private static StartMenuScenario AddMusic(Entity root)
    {
        var tune = Themes.Home;
        // The six themes pass through here and are raised alike to make up for the script's low
        // volume. The waves and the wind do not, and have levels of their own.
        AudioSource Theme(string name, Sound sound) => root.Cue(name, sound.Louder(10));
        // Parts joined with a plus sound together, and the accompanying ones are made softer so
        // that the tune stays in front.
        return root.Add(new StartMenuScenario
        {
            Theme01AudioSource = Theme("Mark", tune.Phrase(Instrument.Bell, "3 6~ - -")),
            Theme02AudioSource = Theme("Arrival", tune.Phrase(Instrument.Zither, "6,12 356 1'~ -")),
            Theme03AudioSource = Theme("Title", tune.Phrase(Instrument.Flute, Themes.Journey)
                + tune.Phrase(Instrument.Zither, Themes.JourneyRipples, octave: -1).Softer(3)
                + tune.Phrase(Instrument.Drone, Themes.JourneyGround).Softer(8)),
            Theme04aAudioSource = Theme("Departure", tune.Phrase(Instrument.Zither, "123 561' 2'~ - | 1'6 53 [15] -")
                + tune.Phrase(Instrument.Gong, "1 - - -").Softer(6)),
            Theme04bAudioSource = Theme("Achievements", Themes.ButterflyMotif),
            Theme04cAudioSource = Theme("Credits", Themes.FishermanMotif),
            WavesAmbientSound = root.Ambience("Waves", Foley.Waves.Louder(2)),
            WindAmbientSound = root.Ambience("Wind", Foley.Wind),
        });
    }
}
