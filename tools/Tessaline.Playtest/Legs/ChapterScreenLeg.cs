/*
 * Opens the chapter screen with chapter two saved, collects the seal, and checks the saved scene
 * and the map paintings on the way out. It then ends in one of two ways, depending on whether the
 * library holds the lamp room scene.
 */
namespace Tessaline.Playtest;

/// <summary>The title card of the second chapter, and the way on from it.</summary>
public sealed class ChapterScreenLeg() : Leg("chapter-screen", order: 80, SceneNames.ChapterMenu)
{
    public override string Opening => SceneNames.ChapterMenu;

    public override void Seed() => DataIO.SaveCurrentChapter(Chapter.Two);

    public override void Play(Player player)
    {
        player.Idle(3.5f);
        player.Picture("the stars come out");
        // A seal collected on an earlier run is not pressed again.
        if (!DataIO.TryGetMapPaintingData().IsCollected(Chapter.Two)) player.Press<ChapterSealButton>();
        player.Idle(1.5f);
        player.Picture("the seal flies");
        player.Expect(DataIO.TryGetSavedCurScene() == SceneNames.LighthouseHeadDay);
        player.PassChapterScreen();

        var collection = DataIO.TryGetMapPaintingData();
        bool Has(int painting) => collection.StateOf(painting) == MapPainting.CollectState.MapCollected;
        player.Expect(Has(Chapter.One) && Has(Chapter.Two) && !Has(Chapter.Three));
        // Without a next scene the story ends at the start menu, which must then offer nothing to
        // resume.
        if (player.World.Library.HasScene(SceneNames.LighthouseHeadDay)) return;

        player.ReachStartMenu();
        player.Idle(1);
        player.Picture("the story rests");
        player.Expect(!player.IsOffered<ResumeGameButton>());
    }
}
