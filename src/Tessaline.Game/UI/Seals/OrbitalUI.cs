/*
 * Builds rings of seal buttons and fades or flies them in and out. A caller makes the parent with
 * CreateCentralParentGameObject, then calls CreationOrbitalUI once per seal, which records the
 * button and its place in two parallel lists on the parent. The enable and disable methods work
 * from those lists, and the movement variants also slide the seals between the centre and their
 * places.
 */
namespace Tessaline.Game;

/// <summary>Lays the seals of a collection out in a ring, and shows or hides a whole ring.</summary>
public sealed class OrbitalUI : Component, ISingleton
{
    private const float FadeInCoeff = 0.5f;
    private const float FlyingFadeOutCoeff = 1.5f;
    private const float FlyingSpeed = 1.5f;

    /// <summary>Makes an empty ring, for the caller to hang up and fill.</summary>
    public OrbitalUIParent CreateCentralParentGameObject() => World.Instantiate(OrbitalUIParent.Template).Get<OrbitalUIParent>()!;

    /// <summary>Adds one of a ring's seals. They run clockwise from the initial angle, in degrees.</summary>
    public UIButton CreationOrbitalUI(
        int index, OrbitalUIParent orbitalUIParent, ButtonType sealType, int nbrTotalObjectToSpawn, float distanceFromCenter,
        float initialAngle, bool isUnlocked, bool isShowing)
    {
        // Subtracting the step turns clockwise: with 4 seals, an initial angle of 90 and a
        // distance of 100, index 0 lies at (0, 100) and index 1, at 0 degrees, at (100, 0).
        var (sine, cosine) = MathF.SinCos((initialAngle - AngleStep(nbrTotalObjectToSpawn) * index) * Maths.Radians);
        var place = new Vector2(cosine, sine) * distanceFromCenter;
        var seal = ButtonController.Instance.EnableButtonWithoutAnchor(sealType);
        var holder = HolderOf(seal);
        holder.SetParent(orbitalUIParent.Entity, keepWorldPose: false);
        holder.LocalScale = Vector3.One;
        // A hidden seal that has a text waits at the centre, from where
        // EnableUISignListWithMovement flies it out.
        holder.Rect.AnchoredPosition = isShowing || seal.TextInButton is null ? place : Vector2.Zero;
        if (!isShowing)
        {
            seal.DisableUnusedInstant(deactiveText: true);
            orbitalUIParent.SealsOrbitingAreEnabled = false;
        }

        seal.SealIsUnlocked = isUnlocked;
        orbitalUIParent.SealListOrbitingAround.Add(seal);
        // The true place is stored even for a seal waiting at the centre. Places pairs both lists
        // by position, so they must grow together.
        orbitalUIParent.SealsHighlightPositions.Add(place);
        return seal;
    }

    public void EnableUISignList(OrbitalUIParent ring)
    {
        foreach (var seal in ring.SealListOrbitingAround) seal.EnableWithFadeCoeffValue(FadeInCoeff, startHidden: true);
        ring.SealsOrbitingAreEnabled = true;
    }

    public void DisableUISignList(OrbitalUIParent ring, float fadeOutDurationCoeff = 1) =>
        Hide(ring, seal => seal.DisableUnused(fadeOutDurationCoeff));

    public void DisableUISignListInstant(OrbitalUIParent ring) => Hide(ring, seal => seal.DisableUnusedInstant(deactiveText: true));

    public void EnableUISignListWithMovement(OrbitalUIParent ring)
    {
        EnableUISignList(ring);
        foreach (var (seal, place) in Places(ring)) Start(UISignMovement(seal, Vector2.Zero, place, FlyingSpeed));
    }

    public void DisableUISignListWithMovement(OrbitalUIParent ring)
    {
        DisableUISignList(ring, FlyingFadeOutCoeff);
        foreach (var (seal, place) in Places(ring)) Start(UISignMovement(seal, place, Vector2.Zero, FlyingSpeed));
    }

    /// <summary>
    /// Speed is the inverse of duration: 1.5 gives a flight of about 0.67.
    /// </summary>
    public Routine UISignMovement(UIButton sign, Vector2 startPos, Vector2 targetPos, float speed) =>
        Routines.Over(1 / speed, progress => HolderOf(sign).Rect.AnchoredPosition = Maths.Lerp(startPos, targetPos, progress));

    public Vector3 ScreenPosCenterWorldAnchor(UIWorldAnchor worldAnchor) =>
        Camera.Showing?.ToScreen(worldAnchor.Entity.Position) ?? default;

    // Whole degrees, so that the gap which closes a ring may be a little wider than the others.
    private static float AngleStep(int count)
    {
        if (count == 0) return 0;
        // Integer division drops the fraction: 7 seals step by 51 degrees, which leaves 360 - 6 *
        // 51 = 54 for the closing gap.
        if (count <= 10 || count % 2 == 0) return 360 / count;
        // For 11 seals this gives 36, less a tenth, so 32.4; ten such steps cover 324 and the
        // closing gap is 36.
        float step = 360 / (count - 1);
        return step - step / (count - 1);
    }

    private static Entity HolderOf(UIButton seal) => seal.Entity.Parent ?? seal.Entity;

    private static IEnumerable<(UIButton Seal, Vector2 Place)> Places(OrbitalUIParent ring) =>
        ring.SealListOrbitingAround.Zip(ring.SealsHighlightPositions);

    private static void Hide(OrbitalUIParent ring, Action<UIButton> hide)
    {
        ring.SealListOrbitingAround.ForEach(hide);
        // Hiding an empty ring leaves its flag as it was.
        if (ring.SealListOrbitingAround.Count > 0) ring.SealsOrbitingAreEnabled = false;
    }
}
