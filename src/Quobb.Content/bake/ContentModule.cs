namespace Quobb.Content;

/// <summary>A piece of the game's content. The bake finds every subclass, and builds them side by side.</summary>
internal abstract class ContentModule
{
    public virtual void Build(Bake bake) { }

    /// <summary>Runs when every module has been built, for what is gathered from all of them.</summary>
    public virtual void Finish(Bake bake) { }
}
