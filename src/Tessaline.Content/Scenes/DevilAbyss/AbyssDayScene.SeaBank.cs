using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// Out past the broken bridge, low on the water: the sea bank, with the boat drawn up and whoever is there that morning.
public static partial class AbyssDayScene
{
    private static void AddSeaBank(Entity root, DevilAbyssDayScenario story)
    {
        // Seen only from the bridge's end, so its shore is a few coarse rocks and the figures are cards.
        // Drawn larger than its distance would have it, so that the boat and whoever is in it read from the bridge.
        var bank = root.AddChild("SeaBank", AbyssPlace.SeaBank + new Vector3(4.5f, 0, 1.5f)).Turned(180).Scaled(1.7f);
        bank.AddModel("Shore", new Mesh()
            .Rock(new(0, -0.6f, 4), new(16, 2.4f, 9), Finish.Rock.Shaded(0.9f), 0.3f, seed: 6)
            .Rock(new(-10, -0.8f, 8), new(6, 5, 5), Finish.Rock, 0.3f, seed: 4)
            .SnowDrift(new(-2, 0.9f, 4.5f), new(12, 0.7f, 5), 0.3f)
            .Pine(new(6, 1.2f, 6), 5, 0.2f, detail: 0.3f, seed: 4));
        var kiosk = bank.AddModel("Kiosk", new Mesh()
            .PutAround(new Mesh().Beam(new(1, 0, 0), new(1, 2.2f, 0), 0.14f, 0.14f, Finish.Lacquer, detail: 0.3f), 4)
            .PagodaRoof(Up * 2.2f, 1.9f, 1.2f, detail: 0.3f), new(-1.5f, 1.1f, 5.5f));

        var cast = bank.AddFarSeaBankCast(SceneNames.DevilAbyssDay, new(Boat: new(4.5f, 0.05f, 1.4f), BoatYaw: 195,
            Sitting: new(-1.8f, 1.1f, 2.4f), OverTheBoat: new(4.5f, 1.65f, 1.4f), Lantern: new(4.5f, 1.15f, 1.8f),
            LanternAnchor: new(-1.5f, 3.7f, 5.5f))
        {
            Fisherman = new(3.7f, 0.6f, -0.3f), SittingYaw = 200, CaveMouth = new(-9.6f, 1.9f, 6.4f), LanternRadius = 0.9f, CaveGlow = 1.8f,
            TapMargin = 1.6f,
        });
        (story.FishermanBoat, story.Fisherman, story.Butterfly) = (cast.Boat, cast.Fisherman, cast.Butterfly);
        (story.LanternLight, story.LanternLightFollowButterfly, story.CaveLight) = (cast.LanternLight, cast.LanternLightFollowButterfly, cast.CaveLight);
        (story.FishermanSittingAnchor, story.ButterflyInSeaBankAnchor, story.LanternLightAnchor) =
            (cast.FishermanSittingAnchor, cast.ButterflyInSeaBankAnchor, cast.LanternLightAnchor);
        story.ButterflyOnKioskAnchor = kiosk.AddChild("OnTheRoof", Up * 3.5f);
        story.ButterflyOnTreeAnchor = bank.AddChild("InThePine", new(6, 5, 6));

        story.MysteriousCaveGameUIText = cast.Describe(root);
        story.TurtleCaveGameUIText = root.Description("GlobalTheTurtleCave").OnTap(story.CaveLight);
    }
}
