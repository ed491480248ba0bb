/*
 * Runs the part of the voyage in which eels are freed from drifting clouds and gathered round the
 * turtle. StartAllCloudCoroutines keeps a routine per group launching clouds and eels at random
 * moments, and an eel's change of state comes back through ActionOnFlyingEelStateChange. While
 * Step is VoyageFlyingEels, FollowTheEels seats the eel, recounts the revealed ones, starts the
 * look that fits and sets the music. Once the count reaches NumberOfEelsNeeded,
 * GatherTheEelsForTheTakeOff hands out the take-off places, stops the launches and moves Step on.
 * Changes of the turtle's head bring clouds, wind stripes and agitated eels, and a separate
 * routine plays the gusts.
 */
using Step = Tessaline.Game.SequenceTracker.State;

namespace Tessaline.Game;

// The eel chase: clouds drift across the sky, eels hide in some of them, and each one freed flies to the turtle. The first shows the
// yellow island. The turtle breathes out clouds of its own, and the wind gusts about.
public sealed partial class VoyageScenario
{
    /// <summary>
    /// Holds the handles of the launch routines now running, so that a restart can stop the old set
    /// before adding a new one.
    /// </summary>
    private readonly List<RoutineHandle> cloudCoroutines = [];
    /// <summary>
    /// Counts the places handed out on the left. It grows past the number of places and is wrapped
    /// only where it is used, as is its right-hand twin.
    /// </summary>
    private int leftEelsTurtleAnchorIterator;
    private int rightEelsTurtleAnchorIterator;
    /// <summary>
    /// The count that last reached the music. The music is set again only when the new count
    /// differs from it, whether higher or lower.
    /// </summary>
    private int savedNumberofEel;
    /// <summary>
    /// Kept apart from the count, which cannot tell the first eel's release from its return: it
    /// drops out of the count on its way to the island and makes it 1 again when it flies back.
    /// </summary>
    private bool hasShownFirstEel;
    private FlyingEel? firstEll;
    private RoutineHandle? windMovementsCoroutine;

    public FlyingEel[] LeftFlyingEels { get; set; } = [];

    public FlyingEel[] RightFlyingEels { get; set; } = [];

    public CloudGroup LeftFrontEelClouds { get; set; } = null!;

    public CloudGroup RightFrontEelClouds { get; set; } = null!;

    public CloudGroup LeftSmallEelClouds { get; set; } = null!;

    public CloudGroup RightSmallEelClouds { get; set; } = null!;

    public CloudGroup LeftBackEelClouds { get; set; } = null!;

    public CloudGroup RightBackEelClouds { get; set; } = null!;

    /// <summary>The paths of the eels in their clouds.</summary>
    public CloudPathAnchors LeftMiddleFlyingEels { get; set; } = null!;

    public CloudPathAnchors RightMiddleFlyingEels { get; set; } = null!;

    /// <summary>
    /// The side whose anchors a cloud uses is read from its own IsLeft, not from the array that
    /// holds it, so the two have to agree.
    /// </summary>
    public TurtleCloud[] LeftTurtleClouds { get; set; } = [];

    public TurtleCloud[] RightTurtleClouds { get; set; } = [];

    public CloudPathAnchors LeftTurtleCloudsAnchors { get; set; } = null!;

    public CloudPathAnchors RightTurtleCloudsAnchors { get; set; } = null!;

    /// <summary>
    /// Handed out in turn and reused from the first when they run out, so at least one is needed on
    /// a side that has eels.
    /// </summary>
    public Entity[] LeftFlyingEelsTurtleAnchors { get; set; } = [];

    public Entity[] RightFlyingEelsTurtleAnchors { get; set; } = [];

    /// <summary>
    /// Matched by index with LeftFlyingEels. An eel with no anchor at its index is not moved when
    /// it has fled.
    /// </summary>
    public Entity[] LeftEelsEndFleeingHiddenAnchors { get; set; } = [];

    public Entity[] RightEelsEndFleeingHiddenAnchors { get; set; } = [];

    /// <summary>The eels' places for the take-off: the left eels' first, then the right eels'.</summary>
    public Entity[] FlyingEelsTurtleTakingOffDependantAnchors { get; set; } = [];

    /// <summary>The middle of the five eels' row at the take-off, which the view turns to once they are all seated.</summary>
    public Entity? FlyingEelsTakingOffLookAtAnchor { get; set; }

    /// <summary>
    /// The music in SetEelMusic has levels for one to five eels, so a higher goal would add eels
    /// without changing the sound.
    /// </summary>
    public int NumberOfEelsNeeded { get; set; } = 5;

    /// <summary>
    /// With the maximum below, bounds the pause in seconds before each launch, for clouds and eels
    /// alike. Every group draws its own pause.
    /// </summary>
    public float MinRandomDelayBetweenClouds { get; set; }

    public float MaxRandomDelayBetweenClouds { get; set; } = 20;

    public (float Min, float Max) BackCloudsSpeed { get; set; } = (0.5f, 2);

    /// <summary>
    /// The eels take their speed from this range; the front, back and small clouds have their own.
    /// </summary>
    public (float Min, float Max) MiddleCloudsSpeed { get; set; } = (0.5f, 2);

    public (float Min, float Max) FrontCloudsSpeed { get; set; } = (0.5f, 2);

    public (float Min, float Max) SmallCloudsSpeed { get; set; } = (0.5f, 2);

    private IEnumerable<EelCloud> AllEelClouds => new[] { LeftFrontEelClouds, RightFrontEelClouds, LeftSmallEelClouds, RightSmallEelClouds,
        LeftBackEelClouds, RightBackEelClouds }.SelectMany(group => group.Clouds);

    /// <summary>
    /// An eel on its way out to the island is in none of these states, but one on its way back is,
    /// so the first eel leaves the count during its look and rejoins it later. Agitated eels stay
    /// in, so a scream alone does not lower the count.
    /// </summary>
    private static bool CountsAsRevealed(FlyingEel eel) => eel.CurState is FlyingEel.State.FlyingAroundLoop
        or FlyingEel.State.FlyingAroundUseTransition or FlyingEel.State.InCloudsToFlyingTransition or FlyingEel.State.RevealedAgitatingTransition
        or FlyingEel.State.FlyingAroundPrimerLoopTimed or FlyingEel.State.FlyingToPointBReturnLoopTimed;

    /// <summary>How many eels are out of their clouds, counted as the story counts them for its music and its goal.</summary>
    public int RevealedEelCount => AllEels.Count(CountsAsRevealed);

    public void StartAllCloudCoroutines()
    {
        // Without this stop, a second call would leave two routines launching from each group.
        StopAllCloudCoroutines();
        cloudCoroutines.AddRange([
            Start(CloudsHandling(LeftFrontEelClouds, FrontCloudsSpeed)),
            Start(CloudsHandling(LeftSmallEelClouds, SmallCloudsSpeed)),
            Start(EelsHandling(LeftFlyingEels, LeftMiddleFlyingEels)),
            Start(CloudsHandling(LeftBackEelClouds, BackCloudsSpeed)),
            Start(CloudsHandling(RightFrontEelClouds, FrontCloudsSpeed)),
            Start(CloudsHandling(RightSmallEelClouds, SmallCloudsSpeed)),
            Start(EelsHandling(RightFlyingEels, RightMiddleFlyingEels)),
            Start(CloudsHandling(RightBackEelClouds, BackCloudsSpeed)),
        ]);
    }

    public void StopAllCloudCoroutines()
    {
        foreach (var spawner in cloudCoroutines) spawner.Stop();
        cloudCoroutines.Clear();
    }

    public void SetCloudsToRandomPosition(CloudGroup group, (float Min, float Max) speed)
    {
        var clouds = group.Clouds;
        // The draw is the last index shown, so at least one cloud is in the sky: with four clouds,
        // a draw of 1 places clouds 0 and 1 and hides 2 and 3.
        var shown = World.Chance.Range(0, clouds.Length);
        for (var i = 0; i < clouds.Length; i++)
        {
            if (i > shown)
            {
                clouds[i].CurState = EelCloud.State.HiddenReadyIdle;
                continue;
            }

            // One index serves all four arrays, so a path's start, middle, end and hidden anchors
            // must stand at the same position in each.
            var b = World.Chance.Range(0, group.Paths.Start.Length);
            clouds[i].SetRandomPositionInScene(group.Paths.Start[b], group.Paths.Middle[b], group.Paths.End[b], group.Paths.Hidden[b],
                World.Chance.Range(speed.Min, speed.Max));
        }
    }

    private void ScatterAllClouds()
    {
        SetCloudsToRandomPosition(LeftFrontEelClouds, FrontCloudsSpeed);
        SetCloudsToRandomPosition(RightFrontEelClouds, FrontCloudsSpeed);
        SetCloudsToRandomPosition(LeftSmallEelClouds, SmallCloudsSpeed);
        SetCloudsToRandomPosition(RightSmallEelClouds, SmallCloudsSpeed);
        SetCloudsToRandomPosition(LeftBackEelClouds, BackCloudsSpeed);
        SetCloudsToRandomPosition(RightBackEelClouds, BackCloudsSpeed);
    }

    /// <summary>
    /// Launches one cloud after each random pause. If the cloud drawn is already out, it draws
    /// again every tenth of a second until it finds a hidden one, so a group that is wholly in use
    /// delays the next launch but does not cancel it.
    /// </summary>
    private Routine CloudsHandling(CloudGroup group, (float Min, float Max) speed)
    {
        while (true)
        {
            yield return Wait.Seconds(World.Chance.Range(MinRandomDelayBetweenClouds, MaxRandomDelayBetweenClouds));
            while (true)
            {
                var cloud = World.Chance.Pick(group.Clouds);
                var launched = cloud.CurState == EelCloud.State.HiddenReadyIdle;
                if (launched)
                {
                    var b = World.Chance.Range(0, group.Paths.Start.Length);
                    // The cloud is moved to its start before it is made visible, so that it does
                    // not show where it was last hidden.
                    cloud.SetPositionToAnchor(group.Paths.Start[b], setRotation: true);
                    cloud.CurState = EelCloud.State.VisibleLoopTimed;
                    cloud.SetAndStartMovement(group.Paths.Start[b], group.Paths.Middle[b], group.Paths.End[b], group.Paths.Hidden[b],
                        World.Chance.Range(speed.Min, speed.Max));
                }

                // This pause also runs after a failed draw. Without it, a group with no hidden
                // cloud would keep the loop spinning within one frame.
                yield return Wait.Seconds(0.1f);
                if (!launched) continue;
                yield return Wait.NextFrame;
                break;
            }
        }
    }

    /// <summary>
    /// Works as CloudsHandling does, but sets no state on the eel itself and draws its speed from
    /// MiddleCloudsSpeed.
    /// </summary>
    private Routine EelsHandling(FlyingEel[] eels, CloudPathAnchors paths)
    {
        var first = true;
        while (true)
        {
            // The first eel comes after a tenth of a second; with the default range, the player
            // could otherwise look at up to 20 seconds of clouds with no eel in them.
            yield return Wait.Seconds(first ? 0.1f : World.Chance.Range(MinRandomDelayBetweenClouds, MaxRandomDelayBetweenClouds));
            first = false;
            while (true)
            {
                var eel = World.Chance.Pick(eels);
                var launched = eel.CurState == FlyingEel.State.HiddenReadyIdle;
                if (launched)
                {
                    var b = World.Chance.Range(0, paths.Start.Length);
                    eel.SetPositionToAnchor(paths.Start[b], setRotation: true);
                    eel.SetAndStartMovement(paths.Start[b], paths.Middle[b], paths.End[b], paths.Hidden[b],
                        World.Chance.Range(MiddleCloudsSpeed.Min, MiddleCloudsSpeed.Max));
                }

                yield return Wait.Seconds(0.1f);
                if (!launched) continue;
                yield return Wait.NextFrame;
                break;
            }
        }
    }

    private void ActionOnFlyingEelStateChange(FlyingEel eel)
    {
        // The two tests are separate because FollowTheEels may move Step to the take-off, and the
        // second then lets the same change of state go through the readiness check too.
        if (Step == Step.VoyageFlyingEels) FollowTheEels(eel);
        if (Step == Step.VoyageFlyingEelsTakeOff) CheckTheEelsAreReady(eel);
    }

    private void FollowTheEels(FlyingEel eel)
    {
        var revealed = false;
        // An eel is seated once, the first time it circles. The first eel may pass a second time,
        // since it has been away to the island and needs a place on its return.
        if (eel.CurState == FlyingEel.State.FlyingAroundLoop && (!eel.WasRevealed || (eel.IsFirstEll && !eel.IsFirstEllFlyingAround)))
        {
            if (eel.IsFirstEll) eel.IsFirstEllFlyingAround = true;
            eel.WasRevealed = true;
            var isLeft = LeftFlyingEels.Contains(eel);
            var places = isLeft ? LeftFlyingEelsTurtleAnchors : RightFlyingEelsTurtleAnchors;
            // A reference to the side's own counter, so that the increment below reaches the
            // field. With three places, the fourth eel takes 3 % 3 = 0, the first place again.
            ref var next = ref isLeft ? ref leftEelsTurtleAnchorIterator : ref rightEelsTurtleAnchorIterator;
            eel.MoveFromTo(eel.Entity, places[next % places.Length], World.Chance.Range(0.5f, 2f), lerpRotation: true, easing: true);
            next++;
            // Asked for only from the turtle's idle flight in the clouds, so that a scream or a
            // breath under way is not cut short. ActionOnTurtleHeadInTheClouds launches the clouds
            // when the state changes.
            if (TurtleHead.CurState == CosmicTurtleHead.State.FlyingInCloudsLoopTimed) TurtleHead.CurState = CosmicTurtleHead.State.ProducingCloudsTransition;
            revealed = true;
        }
        else if (eel.CurState == FlyingEel.State.FleeingHiddenIdle)
        {
            EelFleeHidden(eel);
        }

        // Counted afresh from the states of the eels, so one that has fled lowers it. The value is
        // held for the music below, because gathering the eels puts them in a state that is not
        // counted.
        var count = RevealedEelCount;
        if (count < NumberOfEelsNeeded)
        {
            if (count == 1 && !hasShownFirstEel)
            {
                Start(LookAtFirstEll(eel, LeftFlyingEels.Contains(eel)));
                FadeTo(WavesQuietFarAudioSource, 0.05f, 5);
                FadeTo(WindQuiet03AudioSource, 0.2f, 5);
                StartWindSoundsCoroutine(10, 30, 0.5f);
            }
            else if (revealed && count > 1 && !eel.IsFirstEll)
            {
                // Reached only by an eel seated in this very call, so the later state changes of a
                // seated eel do not turn the view again.
                Start(WhiteLookAtEel(eel));
            }
        }
        else
        {
            GatherTheEelsForTheTakeOff(eel);
        }

        if (count != savedNumberofEel) FollowTheEelCount(count);
    }

    /// <summary>
    /// Ends the chase. Eels and places are paired in order and the pairing stops at the shorter
    /// list, so an eel without a place would keep its state and never report ready from here.
    /// </summary>
    private void GatherTheEelsForTheTakeOff(FlyingEel last)
    {
        foreach (var (eel, place) in AllEels.Zip(FlyingEelsTurtleTakingOffDependantAnchors))
        {
            eel.CurState = FlyingEel.State.FlyingToTurtleTakingOffLoopTimed;
            eel.SetTurtleDependantAnchor(place, FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop);
        }

        Start(LookAtLastEel(last));
        // From here on, changes of state go to CheckTheEelsAreReady and no longer to
        // FollowTheEels, so the gathering is not started again.
        Step = Step.VoyageFlyingEelsTakeOff;
        FadeTo(CosmosWindAudioSource, 0.2f, 5);
        StopAllCloudCoroutines();
        (YellowIsland.CustomCrossfade, YellowIslandSky.CustomCrossfade) = (5, 5);
        // Hides the island and sky that LookAtFirstEll brought in, using the crossfade set just
        // before.
        YellowIsland.CurState = SacredMountain.State.HiddenIdle;
        YellowIslandSky.CurState = PrologueSky.State.HiddenIdle;
        foreach (var cloud in AllEelClouds) cloud.IsLocked = true;
    }

    private void FollowTheEelCount(int count)
    {
        SetEelMusic(count, threeEelsChoir: 0.35f);
        savedNumberofEel = count;
    }

    // The sky's music for this many eels with the turtle. A chase taken up again brings in the choir a shade softer at three.
    private void SetEelMusic(int count, float threeEelsChoir)
    {
        (float C01, float C02)? levels = count switch
        {
            1 => (0.9f, 0),
            2 => (0.8f, 0.1f),
            3 => (0.75f, threeEelsChoir),
            4 => (0.4f, 0.6f),
            5 => (0, 1),
            _ => null,
        };
        // No eels, or more than five, leave the music as it is.
        if (levels is not { } music) return;
        Music.MusicPlayWithCycledFade(LoopC01AudioSource, music.C01, 2);
        Music.MusicPlayWithCycledFade(LoopC02AudioSource, music.C02, 2);
    }

    private void EelFleeHidden(FlyingEel eel)
    {
        // IndexOf gives -1 for an eel that is not on that side, which is how the side is found. A
        // missing anchor gives null, and the eel then stays where it is.
        var left = Array.IndexOf(LeftFlyingEels, eel);
        var right = Array.IndexOf(RightFlyingEels, eel);
        var hiding = left >= 0 ? LeftEelsEndFleeingHiddenAnchors.ElementAtOrDefault(left)
            : right >= 0 ? RightEelsEndFleeingHiddenAnchors.ElementAtOrDefault(right) : null;
        if (hiding is not null) eel.MoveFromTo(eel.Entity, hiding, 1, lerpRotation: true, easing: false);
    }

    /// <summary>How long the yellow island takes to come out of the clouds.</summary>
    private const float IslandFadeIn = 5;

    /// <summary>
    /// Holds the view and the player's touches while the first eel flies to the island, tells the
    /// story there, then sends the eel back. It returns no interaction itself and leaves the ending
    /// to WaitForBlackBarsToMoveOut.
    /// </summary>
    private Routine LookAtFirstEll(FlyingEel eel, bool isLeft)
    {
        hasShownFirstEel = true;
        firstEll = eel;
        BarsIn();
        CanInteract = false;
        Player.RotateToTarget(eel.LookAtAnchor, 3);
        // A left eel goes by way of point B and a right one straight to the island, but both must
        // end in FlyingAroundYellowIslandLoop, or the wait below does not finish.
        eel.CurState = isLeft ? FlyingEel.State.FlyingToPointBLoopTimed : FlyingEel.State.FlyingToYellowIslandLoopTimed;
        // The island comes out of the clouds ahead as the eel sets off for it, and is whole in its light before the words name it:
        // shown only once the eel was there, it was still a faint ghost in the haze when it was spoken of.
        (YellowIsland.CustomCrossfade, YellowIslandSky.CustomCrossfade) = (IslandFadeIn, IslandFadeIn);
        YellowIsland.CurState = SacredMountain.State.VoyageYellowIslandLoop;
        YellowIslandSky.CurState = PrologueSky.State.YellowIslandLoop;
        var shown = World.Time;
        yield return Wait.Until(() => eel.CurState == FlyingEel.State.FlyingAroundYellowIslandLoop);
        // Waits out what is left of the fade, and at least 1.5 seconds: an eel that arrives after
        // 2 seconds waits 3 more, while one that arrives after 4.5 waits 1.5.
        yield return Wait.Seconds(MathF.Max(1.5f, IslandFadeIn - (World.Time - shown)));
        yield return Say("VoyageEelStory", about: [YellowIsland.Entity, eel.Entity]);
        firstEll.MoveToStartPosition();
        Start(WaitForBlackBarsToMoveOut(true, 0.5f));
    }

    /// <summary>
    /// A short look without bars. CanInteract is left alone, so the player can go on touching
    /// things while the view turns.
    /// </summary>
    private Routine WhiteLookAtEel(FlyingEel eel)
    {
        Player.RotateToTarget(eel.LookAtAnchor, 2);
        yield return Wait.Seconds(3);
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
    }

    /// <summary>
    /// Follows the last eel freed to its seat, then turns to the middle of the five, so that the player is handed a view with all of
    /// them in it: left on the last, which may sit at either end of the row, the view cut the farthest off at its edge.
    /// </summary>
    private Routine LookAtLastEel(FlyingEel eel)
    {
        BarsIn();
        Player.RotateToTarget(eel.LookAtAnchor, 3);
        CanInteract = false;
        // This is the arrival state that GatherTheEelsForTheTakeOff gave with the place, so the
        // look ends only for an eel that was given one.
        yield return Wait.Until(() => eel.CurState == FlyingEel.State.FlyingWithTurtleWaitingForTakeOffLoop);
        if (FlyingEelsTakingOffLookAtAnchor is { } middle)
        {
            Player.RotateToTarget(middle, 2);
            yield return Wait.Seconds(1.5f);
        }

        yield return BarsOut();
        CanInteract = true;
        Player.StopRotateToTarget(stayOnCurrentRotation: true);
    }

    /// <summary>
    /// Gets the changes of the turtle's head that ActionOnTurtleHeadStateChange does not take as a
    /// call to the fish.
    /// </summary>
    private void ActionOnTurtleHeadInTheClouds()
    {
        if (TurtleHead.CurState == CosmicTurtleHead.State.ScreamingTransition)
        {
            if (Step != Step.VoyageFlyingEels) return;
            // Only eels that are circling are disturbed; those still hidden, fleeing or on the way
            // to the island keep their state.
            foreach (var eel in AllEels.Where(eel => eel.CurState == FlyingEel.State.FlyingAroundLoop))
            {
                eel.CurState = FlyingEel.State.RevealedAgitatingTransition;
            }

            return;
        }

        if (TurtleHead.CurState == CosmicTurtleHead.State.ProducingCloudsTransition)
        {
            Start(StartTurtleCloudsMovement(4, 7));
            // Takes the first of the two stripes that is not already fading, so that two breaths
            // close together can overlap. When both are busy, no stripe is started.
            var stripe = new[] { WindStripeCircleTurtleCloud01, WindStripeCircleTurtleCloud02 }
                .FirstOrDefault(stripe => stripe.CurState != WindStripe.State.FadeInOutOneByOneTransition01);
            stripe?.CurState = WindStripe.State.FadeInOutOneByOneTransition01;
        }
        else if (TurtleHead.CurState == CosmicTurtleHead.State.ProducingCloudsAutoTransition)
        {
            Start(StartTurtleCloudsMovement(2, 5));
            WindStripeCircleTurtleCloud03.CurState = WindStripe.State.FadeInOutOneByOneTransition01;
        }
    }

    /// <summary>
    /// Launches a random number of the turtle's clouds, a fraction of a second apart. Draws may
    /// repeat or hit a cloud in use, and there are only as many draws as clouds, so fewer than
    /// wanted may appear.
    /// </summary>
    private Routine StartTurtleCloudsMovement(int mincloud, int maxCloud)
    {
        TurtleCloud[] candidates = [.. LeftTurtleClouds, .. RightTurtleClouds];
        // Keeps the upper bound within the clouds there are: a request for up to 7 with 6 clouds
        // becomes 6.
        maxCloud = Math.Clamp(maxCloud, 0, candidates.Length);
        if (candidates.Length == 0) yield break;
        var wanted = World.Chance.Range(mincloud, maxCloud);
        var launched = 0;
        for (var draw = 0; draw < candidates.Length && launched < wanted; draw++)
        {
            var cloud = World.Chance.Pick(candidates);
            if (cloud.CurState != TurtleCloud.State.HiddenReadyIdle) continue;
            var side = cloud.IsLeft ? LeftTurtleCloudsAnchors : RightTurtleCloudsAnchors;
            // Each leg has its own draw, so paths mix freely and the four arrays may differ in
            // length, unlike the paths of the eels' clouds.
            var (spawn, middle, end, hidden) = (GetRandomIndex(side.Start.Length), GetRandomIndex(side.Middle.Length),
                GetRandomIndex(side.End.Length), GetRandomIndex(side.Hidden.Length));
            cloud.SetAndStartMovement(side.Start[spawn], side.Middle[middle], side.End[end], side.Hidden[hidden]);
            // Set before the pause below, so that a later draw in this loop finds the cloud in use
            // and passes over it.
            cloud.CurState = TurtleCloud.State.AppearingTransition;
            launched++;
            yield return Wait.Seconds(World.Chance.Range(0.25f, 0.7f));
        }
    }

    /// <summary>
    /// The result is used as an index, so the array measured must not be empty.
    /// </summary>
    private int GetRandomIndex(int maxCount) => World.Chance.Range(0, maxCount);

    /// <summary>
    /// Replaces the gusts already running, so that a new rhythm or volume does not play on top of
    /// the old one.
    /// </summary>
    private void StartWindSoundsCoroutine(float timeMin, float timeMax, float volume)
    {
        windMovementsCoroutine?.Stop();
        windMovementsCoroutine = Start(WindMovementsCoroutine(timeMin, timeMax, volume));
    }

    /// <summary>
    /// Stops further gusts only; one that is already sounding plays to its end.
    /// </summary>
    private void StopWindSoundsCoroutine() => windMovementsCoroutine?.Stop();

    /// <summary>
    /// Plays a gust after each random pause, on a source drawn from those that are silent. With no
    /// sources it ends at once.
    /// </summary>
    private Routine WindMovementsCoroutine(float timeMin, float timeMax, float volume)
    {
        if (WindMovementsAudioSources.Length == 0) yield break;
        while (true)
        {
            yield return Wait.Seconds(World.Chance.Range(timeMin, timeMax));
            while (true)
            {
                var gust = World.Chance.Pick(WindMovementsAudioSources);
                gust.Loop = false;
                // The inner loop redraws without yielding, so it needs this way out: with every
                // source playing, it would never end. Leaving here ends the whole routine, and
                // gusts return only with a new StartWindSoundsCoroutine.
                if (WindMovementsAudioSources.All(source => source.IsPlaying)) yield break;
                if (gust.IsPlaying) continue;
                gust.Volume = volume;
                gust.Play();
                break;
            }
        }
    }
}

/// <summary>The four anchors of each path of a group of clouds, used with one index.</summary>
public sealed record CloudPathAnchors(Entity[] Start, Entity[] Middle, Entity[] End, Entity[] Hidden);

/// <summary>A group of the eels' clouds and the paths that they drift along.</summary>
public sealed record CloudGroup(EelCloud[] Clouds, CloudPathAnchors Paths);
