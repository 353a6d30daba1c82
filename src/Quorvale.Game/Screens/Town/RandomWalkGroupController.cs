using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Screens.Town;

/// <summary>"Random Walk (Group)": every store standing in the town sends one white and one yellow duck customer out.</summary>
public sealed class RandomWalkGroupController : Component
{
    private StoredObject whiteDuckCustomer = null!;
    private StoredObject yellowDuckCustomer = null!;
    private int added;

    public static RandomWalkGroupController? Instance { get; private set; }

    /// <summary>Where the walkers' random draws start; each walker takes the next seed.</summary>
    public int Seed { get; set; } = 1;

    protected override void OnCreated()
    {
        Instance = this;
        whiteDuckCustomer = TownObjects.WhiteDuckCustomer;
        yellowDuckCustomer = TownObjects.YellowDuckCustomer;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    public void AddCharacters()
    {
        foreach (var stored in new[] { whiteDuckCustomer, yellowDuckCustomer })
            Node.Instantiate(stored).Get<RandomWalk>().Seed = Seed + added++;
    }
}
