using Tessaline.Content.Voyage;

namespace Tessaline.Content;

public static partial class Hub
{
    /// <summary>The team's pages that roll over the last sight of the game, each on its own, without a panel behind them.</summary>
    private static UITeamCredits AddTeamCredits(Entity canvas)
    {
        var panel = canvas.AddRect("EndingCredits").Pinned(Anchor.Center, y: 40);

        GraphicGroup Page(Picture picture, float height, Func<Entity, Label>? words = null)
        {
            var page = panel.AddRect("Page").Add<GraphicGroup>().Unseen();
            page.Entity.AddImage("Picture", picture, height * picture.Aspect, height).Pinned(Anchor.Center, y: 170);
            // The pages roll over the pond, its flowers and the stones round it: the words lie on a cloud of paper, as a hint does over
            // the world, for a haze about the letters alone left them faint wherever the water or a stone lay behind them.
            if (words is not null) Legible.Under(page.Entity, Anchor.Center, 0, -150, words);
            return page;
        }

        Func<Entity, Label> Names(string names) => page => page.AddText("Names", 760, 300).With(label => label.Text = names);

        // The thanks are carried by the companions of the voyage, a flying fish and an eel: the pictures of the album complete and of
        // the swallow's letter stood over them without a word, and read as achievements earned whether they were or not.
        return panel.Add(new UITeamCredits
        {
            CreditsButton = canvas.AddButton<CreditsPageButton>("NextCredits", CoverArt.Forward).Pinned(Anchor.Bottom, y: 85)
                .With(button => button.ImmuneToMustForceHide = true).InStepWithItsPage(),
            Layouts =
            [
                Page(CoverArt.Title, 240, page => page.AddLocalizedText("CreditsMadeBy", 760, 300)),
                Page(VoyageArt.RidingFish, 220, Names(".NET\nSDL · SDL3-CS\nSilk.NET\nSkiaSharp · System.CommandLine")),
                Page(VoyageArt.CompanionEel, 170, Names("LXGW WenKai\n霞鹜文楷")),
                Page(CoverArt.Title, 300),
            ],
        });
    }
}
