namespace Tessaline.Game;

/// <summary>Where an object's state is kept between visits. Saved states are keyed by the name of the object's entity.</summary>
public enum SaveMode
{
    /// <summary>Nowhere: it starts as the scene places it.</summary>
    None = 0,

    /// <summary>In the scene's save file.</summary>
    Scene = 1,

    /// <summary>In one file for all scenes, so that objects of one name share a state.</summary>
    Global = 2,

    /// <summary>In the scrolls' file, which is read but never written.</summary>
    Scroll = 3,

    /// <summary>In memory, until the game is closed.</summary>
    Temp = 4,
}
