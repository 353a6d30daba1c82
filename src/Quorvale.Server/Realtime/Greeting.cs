namespace Quorvale.Server.Realtime;

/// <summary>
/// One player's side of the greetings: who asked them last, the only one they may accept, and whom they asked last.
/// </summary>
internal readonly record struct Greeting(int? AskedBy, int? Asking)
{
    /// <summary>A step of a greeting between two players: both sides after it, or null when it is refused.</summary>
    public delegate (Greeting Mine, Greeting Theirs)? Step(int me, Greeting mine, int other, Greeting theirs);

    public static (Greeting, Greeting)? Ask(int me, Greeting mine, int other, Greeting theirs) =>
        me == other ? null : (mine with { Asking = other }, theirs with { AskedBy = me });

    public static (Greeting, Greeting)? Accept(int me, Greeting mine, int other, Greeting theirs) =>
        mine.AskedBy != other || theirs.Asking != me
            ? null
            : (mine with { AskedBy = null }, theirs with { Asking = null });

    /// <summary>Either side may reject: the one asked, or the one who asked.</summary>
    public static (Greeting, Greeting)? Reject(int me, Greeting mine, int other, Greeting theirs)
    {
        var asked = mine.AskedBy == other && theirs.Asking == me;
        var asking = mine.Asking == other && theirs.AskedBy == me;
        if (!asked && !asking)
            return null;
        if (asked)
            (mine, theirs) = (mine with { AskedBy = null }, theirs with { Asking = null });
        if (asking)
            (mine, theirs) = (mine with { Asking = null }, theirs with { AskedBy = null });
        return (mine, theirs);
    }

    /// <summary>The side after the other player left: nothing of theirs is pending any more.</summary>
    public Greeting Without(int actor) => new(AskedBy == actor ? null : AskedBy, Asking == actor ? null : Asking);
}
