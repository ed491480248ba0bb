namespace Tessaline.Game;

/// <summary>An object that outlives scenes. The first of its class stays for the whole run; a later copy destroys itself.</summary>
public abstract class Persistent<TSelf> : Component, ISingleton where TSelf : Persistent<TSelf>
{
    protected override void OnCreate()
    {
        if (World.Single<TSelf>() == this) Entity.KeptAcrossScenes = true;
        else Entity.Destroy();
    }
}
