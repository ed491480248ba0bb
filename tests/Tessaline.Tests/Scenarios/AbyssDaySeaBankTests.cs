/*
 * Checks how the sea bank in the day scene of the abyss is set out for each chapter from two to
 * six. Each row of the theory becomes a Morning, a leg that seeds the chapter and story flags and
 * then plays nothing, so what the test reads is the state the scene took on when it began. The
 * states of the fisherman, the butterfly, the two lantern lights and the cave light are compared
 * first, and positions only where a row puts someone at an anchor.
 */
using Tessaline.Playtest;
using static Tessaline.Game.Fisherman.State;
using static Tessaline.Game.WinterButterfly.State;
using Light = Tessaline.Game.LanternLight.State;

namespace Tessaline.Tests;

public sealed class AbyssDaySeaBankTests
{
    /// <summary>
    /// Columns follow the test's parameters: chapter, flags saved as true, fisherman, butterfly,
    /// lantern light, the light that follows the butterfly, and whether the cave is lit.
    /// </summary>
    public static TheoryData<int, string[], Fisherman.State, WinterButterfly.State, Light, Light, bool> SeaBankMornings => new()
    {
        { Chapter.Two, [], InSeaBankTidyBoatLoop, InSeaBankInCaveHiddenIdle, Light.AlightInCalmWavesLoop, Light.HiddenIdle, false },
        // The butterfly's light in the cave mouth puts him to sleep, whether or not the bank has been found.
        {
            Chapter.Three, [GlobalSequenceKeys.CaveEntranceReachedByButterfly],
            InSeaBankSleepingLoop, InSeaBankInCaveHiddenIdle, Light.HiddenIdle, Light.HiddenIdle, true
        },
        {
            Chapter.Four, [GlobalSequenceKeys.TurtleOutOfItsLair, GlobalSequenceKeys.CaveEntranceReachedByButterfly],
            InSeaBankSittingLoopTimed, InSeaBankOnKioskLoop, Light.HiddenIdle, Light.AlightInCalmWavesLoop, false
        },
        { Chapter.Five, [], InSeaBankHiddenInKiosk, InSeaBankOnKioskLoop, Light.HiddenIdle, Light.AlightInCalmWavesLoop, false },
        { Chapter.Six, [], InSeaBankHiddenInKiosk, WinterButterfly.State.HiddenIdle, Light.HiddenIdle, Light.HiddenIdle, false },
    };

    [Theory]
    [MemberData(nameof(SeaBankMornings))]
    public void The_sea_bank_beyond_the_bridge_is_dressed_as_the_story_has_left_it(
        int chapter, string[] flags, Fisherman.State fisherman, WinterButterfly.State butterfly, Light light, Light following,
        bool caveIsLit)
    {
        using var game = new Playthrough(new());
        game.Begin(new Morning(chapter, flags));
        var abyss = game.Player.Find<DevilAbyssDayScenario>();

        Assert.Equal(fisherman, abyss.Fisherman!.CurState);
        Assert.Equal(butterfly, abyss.Butterfly!.CurState);
        Assert.Equal((light, following), (abyss.LanternLight!.CurState, abyss.LanternLightFollowButterfly!.CurState));
        Assert.Equal(caveIsLit, abyss.CaveLight!.IsIn(GenericAppearingObject.State.VisibleLoop));
        // The anchor checks depend on the expected state, so the row for chapter five tests the
        // butterfly and its light for position but not the hidden fisherman.
        if (fisherman == InSeaBankSittingLoopTimed) Assert.True(abyss.Fisherman.Entity.Position.IsAt(abyss.FishermanSittingAnchor!.Position));
        if (butterfly == InSeaBankOnKioskLoop) Assert.True(abyss.Butterfly.Entity.Position.IsAt(abyss.ButterflyOnKioskAnchor!.Position));
        if (following != Light.HiddenIdle)
        {
            Assert.True(abyss.LanternLightFollowButterfly.Entity.Position.IsAt(abyss.LanternLightAnchor!.Position));
        }

        // From the third chapter the cave is known as the turtle's.
        Assert.Equal(chapter >= Chapter.Three, abyss.TurtleCaveGameUIText!.Entity.Active);
        // Exactly one of the two cave labels may be active, so chapter two must show the
        // mysterious one.
        Assert.NotEqual(abyss.TurtleCaveGameUIText.Entity.Active, abyss.MysteriousCaveGameUIText!.Entity.Active);
    }

    private sealed class Morning(int chapter, string[] flags) : Leg("abyss-day-morning", order: null, SceneNames.DevilAbyssDay)
    {
        public override void Seed()
        {
            // The scene before is given as the lighthouse stairs, so the player arrives from
            // there.
            StartIn(SceneNames.DevilAbyssDay, SceneNames.LighthouseStairs);
            DataIO.SaveCurrentChapter(chapter);
            foreach (var flag in flags) DataIO.SaveGlobalSequenceData(flag, true);
        }

        public override void Play(Player player)
        {
        }
    }
}
