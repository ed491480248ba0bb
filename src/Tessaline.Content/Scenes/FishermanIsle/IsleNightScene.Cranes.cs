using static Tessaline.Content.Geometry;

namespace Tessaline.Content;

// Two old cranes asleep on the shore below the steps, for whoever looks that way before the gate.
public static partial class IsleNightScene
{
    private static void AddCranes(Entity root)
    {
        root.AddCrane("CraneNearer", IslePlace.Land.On(-6.8f, 8.4f), facesRight: true, height: 1.5f, phase: 0);
        root.AddCrane("CraneFarther", IslePlace.Land.On(-9.3f, 8.6f), facesRight: false, height: 1.35f, phase: 1.7f);
    }
}
