/*
 * Builds the tower's shell and its scenery, with isDay choosing between daylight and a lamplit,
 * snowy night. AddTower leads: it sets the atmosphere, raises the walls, and hands them or the
 * root to the helpers for windows, lamp room, doorstep, clutter and lights. Things hung on a wall
 * entity use that wall's own coordinates, in which -z faces the room and +z leads outdoors. Things
 * added to the root take their places from Tower.OnWall and Tower.OnStair instead, and must be
 * given the wall's yaw themselves.
 */
using static Tessaline.Content.Geometry;

namespace Tessaline.Content.LighthouseStairs;

// The building, its light and all in it that is only to be looked at.
public static partial class StairsScene
{
    private static void AddTower(Entity root, bool isDay)
    {
        // Night is darker, shortens the view from 45 to 26 and raises the wind from 0.4 to 1.5.
        root.Add(new Atmosphere
        {
            Daylight = isDay ? Color.White : Surround.Moonlight * 0.82f, Visibility = isDay ? 45 : 26, Wind = isDay ? 0.4f : 1.5f,
            LightDirection = new(-0.35f, 0.6f, -0.7f),
        });
        root.AddModel("Floor", Tower.Floor);
        root.AddModel("Landing", Tower.Landing);
        // Six walls, keyed by yaw: 0, 60, 120, 180, 240 and 300. The last step would be 360, a
        // second wall in the place of the first, so it is dropped. Rounding matters because the
        // keys are floats: a sixth of a turn that came out a hair off 60 would make walls[60]
        // throw. LadderWall and DoorWall must be among these keys for the same reason.
        var walls = Steps(6).SkipLast(1).Select(t => Round(t * 360))
            .ToDictionary(yaw => yaw, yaw => root.AddModel($"Wall{yaw}", Tower.Wall(yaw), Tower.OnWall(yaw, 0, 0)).Turned(yaw));
        walls[Tower.LadderWall].AddModel("Rafters", Tower.Rafters);
        AddLampRoom(walls[Tower.LadderWall], isDay);
        AddDoorstep(walls[Tower.DoorWall], isDay);

        (float Wall, float X, float Y, float Radius)[] windows =
            [
                (60, -0.2f, 2.6f, 0.7f), (0, 0, 5.1f, 0.8f), (300, 0, 2.35f, 0.8f), (240, 0, 8.1f, 0.9f), (60, 0, 8.1f, 0.95f),
                (180, 1.12f, 8.05f, 0.6f),
            ];
        // The index picks the view behind each window, so the order of the list is tied to the
        // order of DayViews and NightViews, and a seventh window needs a seventh picture in both.
        foreach (var (index, (wall, x, y, radius)) in windows.Index()) AddWindow(walls[wall], new(x, y, -0.04f), radius, index, isDay);

        foreach (var (yaw, wall) in walls)
        {
            // The offset is half the mark's height, so the stain hangs from the beam: under the
            // one at 3.4 it covers 2.5 to 3.4. The explicit width stretches it along the wall
            // whatever the picture's aspect.
            foreach (var beam in (float[])[3.4f, Tower.Gallery - 0.25f, Tower.Ceiling - 0.4f]) wall.AddMark(TowerPictures.Damp,
                0, beam - 0.45f, 0.9f, width: 4.3f);
        }

        (float Wall, float X, float Y)[] frieze =
            [(120, -1.2f, 1.85f), (60, 1.35f, 2.35f), (0, 1.4f, 4), (0, -1.45f, 4.85f), (300, 1.1f, 5.35f), (300, -1, 5.9f)];
        foreach (var (wall, x, y) in frieze) walls[wall].AddMark(TowerPictures.Carp, x, y, 0.75f, strength: 0.85f);
        walls[0].AddMark(GuardianArt.Turtle, -1.05f, 2.15f, 1.15f, strength: 0.7f);
        walls[60].AddMark(TowerPictures.BareBricks, -1.3f, 4.4f, 0.9f);
        walls[180].AddMark(TowerPictures.BareBricks, 1.2f, 4.4f, 1);
        walls[180].AddMark(TowerPictures.Charm, 0, 3, 0.6f);
        walls[120].AddModel("RainCape", Stores.RainCape, new(0.9f, 2.5f, -0.03f));
        walls[300].AddMark(GuardianArt.Dragon, 0, 8, 2.1f, strength: 0.7f);
        walls[0].AddMark(GuardianArt.Tiger, 0, 8, 2.1f, strength: 0.7f);
        walls[180].AddMark(GuardianArt.Phoenix, -0.75f, 8.25f, 1.5f, strength: 0.7f);
        walls[120].AddMark(TowerPictures.Tally, -0.6f, 8.2f, 1.15f, strength: 0.8f);
        walls[120].AddMark(TowerPictures.BareBricks, 1.45f, 7.5f, 0.8f);
        walls[240].AddMark(TowerPictures.Cobweb, -1.65f, 3, 0.85f);
        walls[240].AddMark(TowerPictures.Tally, 0.3f, 2.1f, 1.2f, strength: 0.8f);
        root.AddModel("Handrail", Tower.Handrail);
        AddClutter(root);
        AddLanterns(root, isDay);
        AddWallLamps(root, isDay);
    }

    /// <summary>Oil lamps on iron arms about the well, which whoever goes down faces one after another.</summary>
    private static void AddWallLamps(Entity root, bool isDay)
    {
        foreach (var (wall, x, y) in ((float, float, float)[])[(180, 0.1f, 7.4f), (0, 1.25f, 7.3f), (60, 0.45f, 4.75f), (300, 0.9f, 4.1f)])
        {
            // The fixing lies on the wall and the lamp 0.3 in from it. Both are points in the
            // root's space, and the holder is added without an offset, so the flame can use the
            // same point as the mesh.
            var (fixing, lamp) = (Tower.OnWall(wall, x, y), Tower.OnWall(wall, x, y, inset: 0.3f));
            // An upper arm runs out to just above the lamp, and a thinner strut rises from 0.2
            // below the fixing to the arm's middle. The two lathes make the bowl and the knob
            // under it.
            var arm = new Mesh().Sweep([fixing, lamp + Up * 0.05f], 0.014f, Finish.Iron)
                .Sweep([fixing - Up * 0.2f, (fixing + lamp) / 2 + Up * 0.02f], 0.011f, Finish.Iron)
                .Lathe([(0, -0.04f), (0.045f, -0.03f), (0.07f, 0), (0.065f, 0.02f)], Finish.Bronze, lamp, detail: 0.6f)
                .Lathe([(0.02f, -0.08f), (0.035f, -0.04f)], Finish.Bronze, lamp, detail: 0.5f);
            var holder = root.AddModel("WallLamp", arm);
            if (!isDay) holder.AddFlame(lamp + Up * 0.02f, 0.16f);
        }
    }

    private static void AddWindow(Entity wall, Vector3 at, float radius, int index, bool isDay)
    {
        const int flurries = 3;
        const float seconds = 0.9f;
        var window = wall.AddModel("Window", Tower.Window(radius), at);
        // One group holds the view and the flurries, so that they keep a fixed facing together.
        var outside = window.AddChild("Outside").Add(new CardGroup { Facing = Facing.Fixed }).Entity;
        outside.AddCard("View", new((isDay ? TowerPictures.DayViews : TowerPictures.NightViews)[index], 2 * radius) { Glow = 1 });
        // Only the night has flurries, so by day the window is complete here.
        if (isDay) return;

        // The lambda adds a card as well as returning its motion, since the motion needs the
        // card's name. Each call for an index therefore leaves one more card in the window.
        outside.Animate(Motion.Each(flurries, i =>
        {
            // Heights shrink from 1.7 to 1.6 to 1.5 radii, and the middle card is turned upside
            // down, so that one picture doesn't look like three copies.
            var flurry = outside.AddCard($"Flurry{i}", new(TowerPictures.Flurry, radius * (1.7f - 0.1f * i)) { Glow = 1, Order = 1 })
                .Turned(roll: i % 2 * 180).Name;
            // The offset runs from half the vector to minus half: with a radius of 1, x goes from
            // 0.2 through 0 at 0.45 seconds to -0.2 at 0.9. The fade follows the same share of
            // time, so that the jump back to the start falls at the ends of the pulse.
            var passing = Motion.Moving(flurry, t => new Vector3(0.4f, 0.23f, 0) * radius * (0.5f - t / seconds))
                + Motion.Fading(flurry, t => Ease.Pulse(t / seconds));
            // The shifts are 0, 0.33 and 0.67, which spreads the flurries over the cycle. Without
            // the cast, integer division would make all three 0 and they would pass as one.
            return passing.Repeating(seconds, (float)i / flurries);
        }));
    }

    /// <summary>
    /// Hangs a flat picture 0.02 on the room side of the wall, clear of its plane. Without a width
    /// the picture keeps its aspect; strength is its opacity.
    /// </summary>
    private static void AddMark(this Entity wall, Picture picture, float x, float y, float height,
        float strength = 1, float? width = null) => wall.AddCard(
        "Mark", new(picture, height) { Color = Color.White.WithAlpha(strength), Size = new(width ?? height * picture.Aspect, height) },
            new(x, y, -0.02f));

    /// <summary>As much of the room above as the open hatch shows.</summary>
    private static void AddLampRoom(Entity wall, bool isDay)
    {
        var sky = new Finish(isDay ? Palette.Snow : Palette.Indigo.Mix(Palette.Paper, 0.35f), Glow: 1);
        // The pane is 3 high about a centre at 1.5, so its foot rests at ceiling height. It stands
        // 0.3 behind the wall's plane, with the lattice 0.05 nearer to the eye.
        wall.AddModel("LampRoom", new Mesh().Pane(Up * 1.5f, 7, 3, sky)
            .Lattice(new(0, 1.5f, -0.05f), 7, 3, pitch: 0.3f), new(0, Tower.Ceiling, 0.3f));
    }

    private static void AddDoorstep(Entity wall, bool isDay)
    {
        // A trodden way of stones leads off between drifts, past dry grass and reeds, to the rocks and the pine.
        Vector3[] way = [new(0, 0.02f, 0.7f), new(0.25f, 0.02f, 2.4f), new(-0.15f, 0.01f, 4.1f), new(0.5f, 0, 6)];
        // Stones and footprints share the one path, so moving its points moves both. Drifts, grass
        // and rocks are placed by hand around it and don't follow.
        var outside = new Mesh().SnowDrift(new(0, -0.35f, 4), new(12, 0.35f, 7.4f))
            .SnowDrift(new(-1.9f, -0.05f, 2.2f), new(2.6f, 0.4f, 1.6f)).SnowDrift(new(2.1f, -0.05f, 3), new(2, 0.3f, 1.4f))
            .PathStones(way, size: 0.55f).Footprints(way, 0.9f)
            .Grass(new(-1.1f, 0, 1.3f), 0.45f, 8).Grass(new(1.2f, 0, 1.6f), 0.3f, 6).Grass(new(-0.9f, 0, 3.6f), 0.5f, 9)
            .Grass(new(1.5f, 0, 4.4f), 0.55f, 7).Reeds(new(-2.6f, 0, 4.2f), 0.6f, 12, 1.2f)
            .Stone(new(1.1f, -0.05f, 2.5f), new(0.5f, 0.25f, 0.4f)).Stone(new(-0.8f, -0.05f, 5.1f), new(0.7f, 0.3f, 0.55f))
            .Rock(new(2.2f, -0.2f, 5), new(2, 1.5f, 1.6f)).Rock(new(-2.4f, -0.2f, 6), new(1.6f, 1, 1.4f))
            .Pine(new(1.7f, -0.2f, 6.5f), 4.2f, detail: 0.6f)
            .Mist(new(0, 2, 24), 60, 22, 0.7f, Color.White).FarRange(new(0, -5, 22), 44, 15, variant: 2);
        wall.AddModel("Outside", outside);
        // Negative z lies indoors: this is the snow that has come in over the threshold.
        if (!isDay) wall.AddModel("BlownIn", new Mesh().SnowDrift(new(0.4f, -0.02f, -0.35f), new(1.5f, 0.14f, 1)));
    }

    // The keeper's stand under the round window, which the top of the stairs looks down on: oil and rice for the lamp room.
    private static Mesh GalleryShelf()
    {
        // The upper board ends at 0.92 + 0.025 = 0.945 and the lower at 0.35 + 0.02 = 0.37, which
        // is why the goods below are put at heights 0.95 and 0.37.
        var shelf = new Mesh().Beam(new(-0.85f, 0.92f, 0), new(0.85f, 0.92f, 0), 0.38f, 0.05f, Finish.Timber)
            .Beam(new(-0.8f, 0.35f, 0), new(0.8f, 0.35f, 0), 0.34f, 0.04f, Finish.Timber);
        return shelf.Each([-0.72f, 0.72f], x => shelf.Each([-0.13f, 0.13f], z =>
                shelf.Beam(new(x, 0, z), new(x, 0.95f, z), 0.05f, 0.05f, Finish.DarkWood)))
            .Put(Stores.Jar(Finish.Clay), new(-0.5f, 0.95f, 0), scale: 0.4f)
            .Put(Stores.Jar(Finish.Celadon), new(-0.05f, 0.95f, 0.03f), scale: 0.27f)
            .Put(Stores.Basket, new(0.45f, 0.95f, 0), scale: 0.4f)
            .Put(Stores.Jar(Finish.Clay.Shaded(0.72f)), new(-0.3f, 0.37f, 0), scale: 0.34f)
            .Put(Stores.RopeCoil, new(0.35f, 0.37f, 0), scale: 0.7f);
    }

    // The keeper's own chest under the window, iron-banded, with his quilt and rolled mat on it and the lamp's oil can beside.
    private static Mesh KeeperChest()
    {
        var (wood, quilt) = (Finish.DarkWood.Shaded(1.15f), new Finish(Palette.Indigo.Mix(Palette.Ink, 0.2f), Grain: 3, Contour: 0.8f));
        // Heights stack up from the floor: the block ends at 0.55, the lid at 0.63 and the quilt
        // at 0.69, and the rolled mat, of radius 0.1 about 0.8, rests just above it. The oil can
        // starts at 0.63, on the lid. Change one and those above must follow.
        var chest = new Mesh().Block(default, new(1.3f, 0.55f, 0.6f), wood)
            .Beam(new(-0.68f, 0.59f, 0), new(0.68f, 0.59f, 0), 0.66f, 0.08f, wood.Shaded(0.85f));
        // The bands lie at z -0.31, just proud of the block's face at -0.3.
        chest.Each([-0.42f, 0.42f], x => chest.Beam(new(x, 0, -0.31f), new(x, 0.6f, -0.31f), 0.07f, 0.015f, Finish.Iron));
        return chest.Beam(new(-0.52f, 0.66f, 0.02f), new(0.28f, 0.66f, 0.02f), 0.52f, 0.06f, quilt)
            .Sweep([new(-0.55f, 0.8f, 0.05f), new(0.3f, 0.8f, 0.05f)], 0.1f, Finish.Straw.Shaded(0.9f))
            .Each([-0.4f, 0.15f], x => chest.Put(new Mesh().Hoop(default, 0.105f, 0.012f, Finish.DarkWood), new(x, 0.8f, 0.05f), roll: 90))
            .Lathe([(0, 0.63f), (0.11f, 0.64f), (0.12f, 0.8f), (0.05f, 0.88f), (0.02f, 0.95f)], Finish.Bronze, new(0.5f, 0, 0), sides: 12);
    }

    // A string of split fish hung to dry by the window, where the draught is.
    private static Mesh DriedFish
    {
        get
        {
            // The mesh hangs down from its origin, so a sway of the whole turns about the hook.
            // The seed is fixed, and the fish keep their tilts from one build to the next.
            var (fish, chance) = (new Mesh().Line([default, -Up * 0.95f], 0.008f), new Chance(11));
            foreach (var (drop, index) in ((float[])[0.22f, 0.48f, 0.74f]).Select((d, i) => (d, i)))
            {
                var (at, tilt) = (-Up * drop, chance.Range(-12, 12));
                // A lathe makes a round body; the stretch of 0.4 along z flattens it into a split
                // fish.
                fish.Put(new Mesh().Lathe([(0, -0.2f), (0.03f, -0.15f), (0.055f, -0.02f), (0.035f, 0.06f), (0.05f, 0.1f), (0, 0.11f)],
                    Finish.Driftwood.Shaded(0.8f + 0.1f * index), sides: 8), at, roll: tilt, scale: 1.1f, stretch: new(1, 1, 0.4f));
            }

            return fish;
        }
    }

    private static void AddClutter(Entity root)
    {
        // What stands still is merged into one mesh for each floor. The last argument of OnWall
        // keeps a thing's middle off the wall, so it has to exceed half its depth: the shelf, 0.38
        // deep, stands 0.3 in.
        root.AddModel("Below", new Mesh()
            .Put(Stores.Jar(Finish.Clay), Tower.OnWall(240, 0.9f, 0, 0.7f), scale: 1.15f)
            .Put(Stores.Jar(Finish.Clay.Shaded(0.7f)), Tower.OnWall(240, -0.1f, 0, 0.6f), scale: 0.85f)
            .Put(Stores.Basket, Tower.OnWall(240, -1, 0, 0.7f))
            .Put(Stores.Broom, Tower.OnWall(180, -1.5f, 0, 0.5f), yaw: 180, pitch: 14)
            .Put(Stores.RopeCoil, new(1.75f, 0, 0.05f)));
        root.AddModel("Above", new Mesh()
            .Put(Stores.Jar(Finish.Clay), Tower.OnWall(60, 1.2f, Tower.Gallery, 0.6f), scale: 0.9f)
            .Put(Stores.Jar(Finish.Celadon), Tower.OnWall(60, 0.5f, Tower.Gallery, 0.8f), scale: 0.55f)
            .Put(Stores.Basket, Tower.OnWall(180, -1.5f, Tower.Gallery, 0.5f), scale: 0.7f)
            .Put(Stores.Broom, Tower.OnWall(120, 1.8f, Tower.Gallery, 0.4f), yaw: 120, pitch: 13)
            .Put(Stores.RopeCoil, Tower.OnWall(180, -0.6f, Tower.Gallery, 0.55f))
            .Put(GalleryShelf(), Tower.OnWall(180, 0.7f, Tower.Gallery, 0.3f), yaw: 180)
            .Put(KeeperChest(), Tower.OnWall(240, -1.2f, Tower.Gallery, 0.45f), yaw: 240)
            .Put(Stores.Jar(Finish.Clay.Shaded(0.85f)), Tower.OnWall(240, -2.15f, Tower.Gallery, 0.45f), scale: 0.75f));
        // Kept apart from the merged mesh because it sways.
        root.AddModel("DriedFish", DriedFish, Tower.OnWall(240, -1.15f, Tower.Gallery + 2.3f, 0.08f)).Turned(240)
            .Animate(Motion.Sway("", 1.2f, 3.1f, 0.4f));
        foreach (var (share, count) in new[] { (0.56f, 4), (0.585f, 7), (0.61f, 6), (0.635f, 10) })
        {
            // The phase grows with the place on the stair, 16.8 for the first string and 17.55 for
            // the next, so that they don't swing as one.
            root.AddModel("Persimmons", Stores.Persimmons(count), Tower.OnStair(share, 2.4f) - Up * 0.15f)
                .Animate(Motion.Sway("", 1.5f, 2.7f, share * 30));
        }
    }

    // The second hangs well clear of the rail's last post, which would hide it from the climb and leave its cord hanging from nothing.
    private static void AddLanterns(Entity root, bool isDay)
    {
        (Vector3 Hook, float Cord, float Reach)[] lanterns =
        [
            (Tower.OnStair(0.49f, 2.3f) - Up * 0.2f, 0.1f, 4.6f), (Tower.OnStair(0.88f, 2.3f) - Up * 0.2f, 2, 4),
            (new(0, Tower.Ceiling, 0.2f), 0.6f, 5), (Tower.OnWall(120, -1.7f, Tower.Ceiling, 1.7f), 0.35f, 5),
            (Tower.OnWall(180, -1.45f, Tower.Gallery - 0.1f, 0.6f), 3.5f, 4.5f), (Tower.OnWall(240, -1.5f, Tower.Ceiling, 0.7f), 0.3f, 5),
        ];
        foreach (var (hook, cord, reach) in lanterns)
        {
            // The mesh hangs from the hook at its origin. A longer cord swings through a smaller
            // angle and more slowly: by night a cord of 0.1 gives 3 / 0.6 = 5 degrees every 2.1
            // seconds, one of 3.5 gives 0.75 degrees every 5.5. The hook's x serves as phase.
            var lantern =
                root.AddModel("Lantern", new Mesh().Line([default, -Up * cord], 0.012f).Lantern(-Up * cord, 0.45f, lit: !isDay), hook)
                .Animate(Motion.Sway("", (isDay ? 1 : 3) / (cord + 0.5f), 2 + cord, hook.X));
            // As a child of the lantern the glow swings with it. The offset follows the cord, so
            // it stays at the lantern's body.
            if (!isDay) lantern.AddHalo("Glow", new(Palette.Lamplight.WithAlpha(0.5f), 1) { Reach = reach }, -Up * (cord + 0.45f));
        }
    }
}
