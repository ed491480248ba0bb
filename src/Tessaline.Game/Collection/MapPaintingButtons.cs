namespace Tessaline.Game;

/// <summary>Marks the place of a painting that has not been found. A press only sounds.</summary>
public sealed class LockedMapPainting : UIButton
{
    public override void ActionOnUse() { }

    public override void SoundOnUse() => PersistentObjectsHandler.Play(sounds => sounds.PaintingInfoWorldMapButtonSounds);
}

/// <summary>Opens, on the world map, the painting that its anchor belongs to.</summary>
public sealed class LootMapPainting : UIButton
{
    public override void ActionOnUse()
    {
        CurUIWorldAnchor?.Entity.InParents<MapPainting>()?.ActionOnOpeningInWorldMap();
        ButtonController.Instance.DisableButton(this, 1);
    }
}
