namespace Quorvale.Engine.Loop;

/// <summary>Work that the loop advances once per step until it reports itself done: waits and tweens.</summary>
internal abstract class Timed
{
    /// <summary>Returns true when finished; the loop then drops it.</summary>
    internal abstract bool Advance(FrameTime time);
}
