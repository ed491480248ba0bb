/*
 * Plays two cutscenes in turn on one environment prop. Build seats the player, hangs a sea entity
 * and a shore entity under the prop's body, and makes one script object for each film. The second
 * film's script is built first, because the storm's script borrows its tree, petals, colour and
 * chapter exit. The storm is set on the seat, and its Part02Launcher starts the aftermath.
 * AddMusic stores its sounds in the storm's script and runs before the film is built.
 */
using static Tessaline.Content.Geometry;
using static Tessaline.Game.EnvironmentLostAtSeaCutscene.State;

namespace Tessaline.Content.LostAtSea;

/// <summary>
/// Two short films with a few words between them: the storm takes the boat, and winter takes the tree. Both look toward +z.
/// </summary>
public static partial class StormScene
{
    /// <summary>
    /// These strings name the two child entities and are also what the poses in Build hide by, so
    /// both uses must go through the constants.
    /// </summary>
    private const string OpenSea = "OpenSea", Ashore = "Ashore";

    private static readonly Color StoryInk = Palette.Ink.Mix(Palette.Indigo, 0.18f);
    private static readonly Tune Tune = new(MusicKey.D, Tempo: 60);

    public static void Build()
    {
        var scene = SystemAssets.BeginScene(SceneType.Game, IslandType.Winter, BackgroundColor.Type.WinterDayFirstLight240);
        scene.HasAreaCount = false;
        var root = new Entity("Storm");
        var seat = root.Node("Audience", new(0, 0, -12));
        scene.AddPlayer(seat);
        (ApricotShore.Distance with { Openings = [(10, 150)] }).AddTo(root);

        var environment = root.Prop<EnvironmentLostAtSeaCutscene>("Environment", default);
        var (sea, shore) = (environment.Entity.Part(Motion.Body).AddChild(OpenSea), environment.Entity.Part(Motion.Body).AddChild(Ashore));
        // Part01 hides the shore and Part02 hides the sea, so a single change of state swaps the
        // whole set.
        environment.StartingIn(LostAtSeaPart01)
            .Pose(HiddenIdle, Pose.Hidden).Pose(LostAtSeaPart01, Pose.Hide(Ashore)).Pose(LostAtSeaPart02, Pose.Hide(OpenSea));

        var stand = shore.AddChild("ApricotTree", ApricotShore.Tree);
        // The tree stands in the shore entity, at the same ApricotShore.Tree point that the
        // aftermath's camera is aimed from.
        var aftermath = new LostAtSeaCutscenePart02AnimationEvent
        {
            Environment = environment, SpringTree = stand.AddApricotTree(), SmallPetals = stand.AddBuds(), ColorBackGroundStory = StoryInk,
            GoToChapterMenuTP = root.ChapterExit("ToChapterOne", Chapter.One, SceneNames.FishermanHouse),
        };
        aftermath.SpringTree.StartingIn(SpringTree.State.Evolution06Loop);
        aftermath.SmallPetals.ForEach(flower => flower.StartingIn(SmallPetal.State.BloomedLoop));
        // Both scripts hold the same tree, petals and exit objects, so a state set through one
        // script is seen by the other.
        var storm = new LostAtSeaCutsceneAnimationEvent
        {
            Environment = environment, SpringTree = aftermath.SpringTree, SmallPetals = aftermath.SmallPetals,
            ColorBackGroundStory = StoryInk, GoToChapterMenuTP = aftermath.GoToChapterMenuTP,
            Part02Launcher = root.Tracker<CutsceneLauncher>("Part02Launcher"),
        };
        AddMusic(root, storm);
        AddStorm(sea, storm).On(seat);
        AddAftermath(shore, aftermath).StartedBy(storm.Part02Launcher);
    }

    private static Cutscene AddAftermath(Entity shore, LostAtSeaCutscenePart02AnimationEvent script)
    {
        var tree = ApricotShore.Tree;
        // The 19 is also the time of the last camera key below; change the two together.
        var film = shore.Cutscene("Aftermath", script, 19);
        film.Entity.Part("CutsceneCamera").Get<Camera>()!.Background = Palette.Paper;
        film.Entity.AddShore(snowy: true).AddModel("Vase", ApricotShore.Bowl.Snowed(), ApricotShore.Vase);
        // Motion finds the petals and the snowfall by these names, so renaming either here breaks
        // its fade below.
        film.Entity.AddPetals(tree + Up * 3.5f, radius: 2.5f, amount: 5).Entity.Name = "Petals";
        film.Entity.AddSnowfall(2).Entity.Name = "Snowfall";
        var wind = film.Entity.Ambience("WinterWind", Foley.Wind.Louder(2));
        // The change of season overlaps: the buds hide at 6.5, snow fades in from 7 to 12, the
        // tree turns snowy at 11, and the loose petals are gone by 13.
        return film
            .Filmed(
                new(0, tree + new Vector3(1.6f, 2, -3), tree + new Vector3(1.8f, 2.1f, 0), 46),
                new(8, tree + new Vector3(2.6f, 1.9f, -4.2f), tree + new Vector3(2.4f, 2.3f, 0), 50),
                new(19, tree + new Vector3(4.5f, 2.2f, -10), tree + new Vector3(3, 3, 0), 50))
            .Moving(Motion.FadeOut("Petals", 10, 13) + Motion.FadeIn("Snowfall", 7, 12))
            .Cue(0.1f, () => SoundEffect.Instance.Fade(wind, 1, 4))
            .Cue(6.5f, script.ChangeSmallPetalsStateToHiddenIdle)
            .Cue(11, script.ChangeSpringTreeStateToEvolution06WithSnowLoop);
    }

    private static void AddMusic(Entity root, LostAtSeaCutsceneAnimationEvent script)
    {
        // Rest is two bars long. The lute plays three bars alone, the drum enters in the fourth
        // after Rest and one more empty bar, and the fiddle in the fifth after Rest twice.
        // Changing Rest therefore moves both entries.
        const string Rest = ". . . . | . . . . |";
        const string Drums = "x? . . . | x? . x? . | x . xx? x | x! .x xx x | x! xx xx xxx | x! - - - |";
        const string Struggle = "6, - /3~ - | 2 3 ^6,~ - | 6, 1 23 5 | /6!~ - - 5 | 3 2 6,~ - | - - - . |";
        script.Music01AudioSource = root.Cue("Storm", Tune.Phrase(Instrument.Lute, "5, 1 12 3 | 2 16, 5, . | 5, 1 12 6,? |")
            + Tune.Phrase(Instrument.Drum, $"{Rest} . . . . | {Drums}").Louder(2)
            + Tune.Phrase(Instrument.Fiddle, $"{Rest} {Rest} {Struggle}", -1));
        // The gong is all there is under the words of the lost jar, so a low drone holds on after it while they are read.
        script.GongStoryAudioSource = root.Cue("Gong", (Tune.Phrase(Instrument.Gong, "6")
            + Tune.Phrase(Instrument.Drone, "[6,3] - - - | - - - - | - - - - | - - - - | - - - - | - - - . |", -1).Softer(4)).Louder(12));
        // Flute and drone are both written as six bars, so a bar added to one needs a bar in the
        // other.
        script.Music02AudioSource = root.Cue("Lament", Tune.Phrase(Instrument.Flute,
            "3 -5 6~ - | 1'6 53 5~ - | 3 -5 6~ - | ^5 -3 2 12 | 3 21 2 5, | 6,~ - - . |")
            + Tune.Phrase(Instrument.Drone, "[6,3] - - - | [15] - - - | [6,3] - - - | [26] - - - | [5,2] - - - | [6,3] - - - |").Softer(6));
    }
}
