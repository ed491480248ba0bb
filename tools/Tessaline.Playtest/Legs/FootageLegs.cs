namespace Tessaline.Playtest;

/// <summary>Watches the trailer through, and on into its second pass, with every prop put back behind the black.</summary>
public sealed class TrailerLeg() : Leg("trailer", order: null, SceneNames.Trailer)
{
    private static TrailerCutsceneAnimationEvent Film => World.Current.Find<TrailerCutsceneAnimationEvent>()!;

    public override void Play(Player player)
    {
        player.AwaitSceneStart();
        player.WaitUntil(() => Film.CutsceneHasBeenPlayed, seconds: 5, what: "the trailer to begin");
        player.Idle(4);
        player.Picture("dawn over the sea, and the maker's card");
        player.Idle(12);
        player.Picture("the boat fishing in the mist");
        player.Expect(Film.AtSea.Fisherman.CurState != Fisherman.State.HiddenIdle);
        player.Idle(10);
        player.Picture("the shore, the crabs and the bough");
        player.Idle(9);
        player.Picture("the petal opens");
        player.Idle(7);
        player.Picture("the spring island");
        player.Idle(8);
        player.Picture("the boat leaves, and the title");

        // The black falls, and the staging goes back to its first shot while it holds.
        player.WaitUntil(() => Film.SpringPetal.CurState == SpringPetal.State.BranchOnTreeLoop
            && Film.Departure.FishermanBoat.CurState == FishermanBoat.State.HiddenIdle, seconds: 30, what: "the props put back");
        player.Expect(Film.IsPlan06 && !CutsceneController.Instance.PlayedValueByCutsceneName!.GetValueOrDefault("Trailer"));
        player.WaitUntil(() => Film.AtSea.Fisherman.CurState != Fisherman.State.HiddenIdle, seconds: 25, what: "the second pass");
        player.Idle(3);
        player.Picture("the boat in the mist again");
    }
}

/// <summary>Watches the fisherman come home by boat and climb to his house.</summary>
public sealed class HouseAndBoatFootageLeg() : Leg("house-and-boat", order: null, SceneNames.CommunicationHouseAndBoat)
{
    public override void Play(Player player)
    {
        player.AwaitSceneStart();
        var fisherman = player.Find<Fisherman>("Fisherman");
        player.WaitUntil(() => fisherman.CurState == Fisherman.State.SeatingOnBoatLoop, seconds: 5, what: "the fisherman in his boat");
        player.Idle(6);
        player.Picture("the boat rows in");
        player.WaitUntil(() => fisherman.CurState == Fisherman.State.CommunicationHouseAndBoatMovingLoopTimed, seconds: 15,
            what: "the fisherman stepping ashore");
        player.Idle(5);
        player.Picture("up the steps to the house");
        player.WaitUntil(() => fisherman.CurState == Fisherman.State.HiddenIdle, seconds: 40, what: "the fisherman at his door");
        player.Picture("the house, its door shut behind him");
    }
}
