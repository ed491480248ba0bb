namespace Tessaline.Content;

public static class Birds
{
    extension(Entity air)
    {
        /// <summary>
        /// The birds of a place, heard now and then about the player: finches and doves, and gulls, warblers and cranes where the
        /// place has them, each as loud as given. The chorus says which of them sing and how often; they start a second after the
        /// scene. A place that the story thaws sets the thawed chorus on what this returns.
        /// </summary>
        public AmbientBirdsSoundEffect AddBirds(BirdChorus chorus, float finches, float doves, float? gulls = null, float? cranes = null,
            float? warblers = null)
        {
            var birds = air.Add(new AmbientBirdsSoundEffect
            {
                Chorus = chorus,
                Birds01 = air.Ambiences("Finch", 3, Foley.Bird.Louder(finches)),
                Birds02 = air.Ambiences("Dove", 2, Foley.Dove.Louder(doves)),
                Birds03 = gulls is { } gull ? air.Ambiences("Gull", 3, Foley.Gull.Louder(gull)) : [],
                Birds04 = warblers is { } warbler ? air.Ambiences("Warbler", 3, Foley.Bird.Transposed(2).Louder(warbler)) : [],
                Birds05 = cranes is { } crane ? air.Ambiences("Crane", 2, Foley.Crane.Louder(crane)) : [],
            });
            air.Add(new Animator { DefaultState = "Birds" }.Add("Birds", new Clip(1).At(1, birds.CheckSceneNameAndPlayBirdsSounds)));
            return birds;
        }
    }
}
