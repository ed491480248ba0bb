using static Tessaline.Content.Geometry;
using static Tessaline.Content.LostAtSea.ApricotShore;

namespace Tessaline.Content.Trailer;

// The fisherman's boat three times over: at sea in the mist, drawn up on the shore, and leaving.
public static partial class TrailerScene
{
    private const float DepartureSeconds = 9;

    private static void AddBoats(Entity root, TrailerCutsceneAnimationEvent script)
    {
        script.AtSea = Boat(root.AddChild("AtSea"), SeaBoat, yaw: 120, seatedFishing: true);
        script.OnBeach = Boat(root.AddChild("OnBeach"), Mooring, yaw: 80);
        script.Departure = Boat(root.AddChild("Departure"), Leaving, yaw: 40);

        // The far light becomes the lantern on the boat once the mist has closed; its ghost glow hangs above the water.
        var lanterns = root.AddChild("Lanterns");
        script.LanternLightAtSeaFarAway = lanterns.AddLanternLight(at: Bearing(70) * 140 + Up * 1.5f, radius: 1.2f, name: "LanternLightAtSeaFarAway")
            .StartingIn(LanternLight.State.AlightInCalmWavesLoop);
        script.LanternLightAtSea = lanterns.AddLanternLight(script.AtSea.ButterflyLantern, name: "LanternLightAtSea");
        script.LanternLightAtSeaOILAbove = lanterns.AddLanternLight(at: SeaBoat + new Vector3(0, 4, -2), radius: 1.6f,
            name: "LanternLightAtSeaOILAbove");
        script.ButterflyLightOnBeach = lanterns.AddLanternLight(script.OnBeach.ButterflyLantern, name: "ButterflyLightOnBeach");
        script.LanternLightDeparture = lanterns.AddLanternLight(script.Departure.ButterflyLantern, name: "LanternLightDeparture");
        foreach (var light in (ReadOnlySpan<LanternLight>)[script.LanternLightAtSea, script.LanternLightAtSeaOILAbove,
            script.ButterflyLightOnBeach, script.LanternLightDeparture])
        {
            light.StartingIn(LanternLight.State.HiddenIdle);
        }

        // Departing, the boat pulls out toward the open sea and grows small.
        var boat = script.Departure.FishermanBoat;
        var away = Bearing(40) * 30;
        boat.Plays(FishermanBoat.State.TrailerDepartureTransition, DepartureSeconds,
                Motion.Along(Motion.Body, 0, DepartureSeconds, Ease.In, default, away * 0.25f, away * 0.6f, away)
                + Motion.Float("Sampan", 0.06f, 1.8f, period: 3.8f))
            .Pose(FishermanBoat.State.TrailerDepartureMovingCalmLoop, Pose.Move(Motion.Body, away) + Motion.Float("Sampan", 0.06f, 1.8f, period: 3.8f));
        script.Departure.Fisherman.Pose(Fisherman.State.TrailerGreetingPinkPetalTransition, FishermanMotions.Waving);

        // A jar of floating petals stands in the sand under the tree.
        root.Prop<SpringPetalJar>("SpringPetalJar", Land.On(-5.6f, -6.4f), body =>
            {
                body.AddModel("Jar", new Mesh().Lathe([(0.12f, 0), (0.2f, 0.12f), (0.19f, 0.3f), (0.12f, 0.4f), (0.14f, 0.46f)],
                    new Finish(Palette.Jade.Mix(Palette.Paper, 0.3f), Grain: 2)));
                body.AddCard("Petal", new(ApricotTree.Petal, 0.22f) { Facing = Facing.Eye, Glow = 0.5f }, Up * 0.5f);
            })
            .StartingIn(SpringPetalJar.State.FloatingPetalLoop)
            .Pose(SpringPetalJar.State.HiddenIdle, Pose.Hidden)
            .Pose(SpringPetalJar.State.FloatingPetalLoop, Motion.Bob("Petal", 0.03f, 2.6f))
            .Plays(SpringPetalJar.State.FillingTransition, 1.5f, Motion.Bloom("Petal", 0, 1.5f));
    }

    /// <summary>A boat with its crew, its sail and its gear, all hidden until the film calls them.</summary>
    private static TrailerBoat Boat(Entity group, Vector3 at, float yaw, bool seatedFishing = false)
    {
        var boat = group.AddBoat(at, yaw).StartingIn(FishermanBoat.State.HiddenIdle);
        var hull = boat.Entity;
        var fisherman = group.AddFisherman(SceneNames.Trailer, seat: hull.Part(Sampan.Seat));
        (fisherman.AlwaysStartsIn, fisherman.IsFolowingBoatAnchor) = (Fisherman.State.HiddenIdle, true);
        var sail = group.AddSail(hull).StartingIn(Sail.State.HiddenIdle);
        var lantern = group.AddBoatLantern(hull).StartingIn(ButterflyLantern.State.HiddenIdle);
        var box = group.AddFishingBox(hull).StartingIn(FishingBox.State.HiddenIdle);
        var decoy = group.AddFloat(at + Rotations.Yaw(yaw).Turn(new Vector3(3.7f, 0, -0.1f)), fisherman)
            .StartingIn(FishingDecoy.State.HiddenIdle);
        foreach (var knot in sail.SailKnots) knot.StartingIn(SailKnot.State.HiddenIdle);
        if (seatedFishing) fisherman.Pose(Fisherman.State.FishingSeatingLoop, FishermanMotions.Fishing);

        // Saves know things by their names, and the three crews must not share theirs.
        foreach (Behavior prop in (Behavior[])[boat, fisherman, sail, lantern, box, decoy, .. sail.SailKnots])
        {
            prop.Entity.Name = group.Name + prop.Entity.Name;
        }

        // The film sets the ties and the sail each for itself: the sail must not come down when its ties are hidden, as it would
        // on a boat that the player unties.
        var knots = sail.SailKnots.ToArray();
        sail.SailKnots = [];
        return new()
        {
            FishermanBoat = boat, Fisherman = fisherman, Sail = sail, ButterflyLantern = lantern, FishingBox = box, FishingDecoy = decoy,
            SailKnots = knots,
        };
    }
}
