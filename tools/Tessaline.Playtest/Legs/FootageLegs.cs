namespace Tessaline.Playtest;

/// <summary>
/// Watches the trailer through, from whatever shot it has come to, and into the next pass, with every prop put back behind the black.
/// </summary>
public sealed class TrailerLeg() : Leg("trailer", order: null, SceneNames.Trailer)
{
    /// <summary>One pass of the film, and a little more.</summary>
    private const float Pass = 75;

    private static TrailerCutsceneAnimationEvent Film => World.Current.Find<TrailerCutsceneAnimationEvent>()!;

    public override void Play(Player player)
    {
        player.AwaitSceneStart();
        player.WaitUntil(() => Film.CutsceneHasBeenPlayed, seconds: 5, what: "the trailer to begin");
        Watch(player, () => Film.AtSea.Fisherman.CurState != Fisherman.State.HiddenIdle, "the boat fishing in the mist");
        Watch(player, () => Film.OnBeach.Fisherman.CurState != Fisherman.State.HiddenIdle, "the shore, the crabs and the bough");
        Watch(player, () => Film.SpringPetal.CurState == SpringPetal.State.BloomedLoop, "the petal opens");
        Watch(player, () => Film.SpringIsland.CurState == SacredMountain.State.MetamorphosedLoop, "the spring island");
        Watch(player, () => Film.Departure.Fisherman.CurState != Fisherman.State.HiddenIdle, "the boat leaves, and the title");

        // The black falls, and the staging goes back to its first shot while it holds; the film is never counted as seen.
        player.WaitUntil(() => Film.Departure.Fisherman.CurState == Fisherman.State.HiddenIdle
            && Film.SpringPetal.CurState == SpringPetal.State.BranchOnTreeLoop, seconds: Pass, what: "the props put back");
        player.Expect(Film.IsPlan06 && !CutsceneController.Instance.PlayedValueByCutsceneName!.GetValueOrDefault("Trailer"));
        player.Idle(9);
        player.Picture("dawn over the sea again, and the maker's card");
        Watch(player, () => Film.AtSea.Fisherman.CurState != Fisherman.State.HiddenIdle, "the boat in the mist again");
    }

    private static void Watch(Player player, Func<bool> shot, string caption)
    {
        player.WaitUntil(shot, seconds: Pass, what: caption);
        player.Idle(2);
        player.Picture(caption);
    }
}

/// <summary>Watches the fisherman come home by boat and climb to his house, unless the film has been seen already.</summary>
public sealed class HouseAndBoatFootageLeg() : Leg("house-and-boat", order: null, SceneNames.CommunicationHouseAndBoat)
{
    public override void Play(Player player)
    {
        player.AwaitSceneStart();
        var (fisherman, film) = (player.Find<Fisherman>("Fisherman"), player.Find<Cutscene>("HouseAndBoat"));
        player.WaitUntil(() => fisherman.CurState != Fisherman.State.HiddenIdle || film.WasPlayed, seconds: 5, what: "the film");
        if (fisherman.CurState == Fisherman.State.SeatingOnBoatLoop)
        {
            player.Idle(6);
            player.Picture("the boat rows in");
        }

        if (!film.WasPlayed)
        {
            player.WaitUntil(() => fisherman.CurState == Fisherman.State.CommunicationHouseAndBoatMovingLoopTimed || film.WasPlayed,
                seconds: 15, what: "the fisherman stepping ashore");
            player.Idle(5);
            player.Picture("up the steps to the house");
        }

        player.WaitUntil(() => fisherman.CurState == Fisherman.State.HiddenIdle && film.WasPlayed, seconds: 40, what: "the fisherman at his door");
        player.Picture("the house, its door shut behind him");
    }
}
