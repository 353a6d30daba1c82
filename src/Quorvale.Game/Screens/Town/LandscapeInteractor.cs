/*
 * Presents one landscape from the model as a building in town. Initiate must supply the landscape
 * before the first frame, which places the building, picks its sprite and sizes the sparkles. A
 * tap plays the click feedback, then glides the camera over and opens the summary popup.
 */
using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>A landscape's building, with a sparkling square that marks the cells it influences.</summary>
public sealed class LandscapeInteractor : BuildingInteractor
{
    /// <summary>Sparkles a second for each cell of the area of influence.</summary>
    private const int ParticlesPerCell = 5;

    private Landscape landscape = null!;
    private Animator? animator;
    private CameraController? cameraController;

    public Landscape Landscape => landscape;

    public override (int X, int Y) Cell => (landscape.X, landscape.Y);

    protected override void OnCreated()
    {
        base.OnCreated();
        animator = Node.TryGet<Animator>();
        cameraController = CameraController.Instance;
    }

    public void Initiate(Landscape landscape) => this.landscape = landscape;

    protected override void OnFirstFrame()
    {
        StandOnCell(landscape.X, landscape.Y);
        SetSprite(LandscapeSprite(landscape.Type));
        var side = Landscape.GetAreaOfInfluence(landscape.Type);
        var particles = Find<ParticleEmitter>("Area Box (Image)/Particle System");
        // Scaling by area keeps the density even: a side of 3 gives 9 cells and 45 sparkles a
        // second, spread over a box three cells wide and three high.
        particles.Rate = side * side * ParticlesPerCell;
        particles.EmitArea =
            new Vector2(side, side) * new Vector2(2 * TownGrid.HalfCellWidth, 2 * TownGrid.HalfCellHeight);
    }

    /// <summary>
    /// The enum member's name is the sprite's file name, so the two must be renamed together.
    /// </summary>
    public static string LandscapeSprite(LandscapeType type) => "Sprites/Landscape/" + type;

    public override void Move(Node targetLandTransform, int x, int y)
    {
        // Updates the model as well as the node, since Cell reads its position from the landscape.
        landscape.ChangePosition(x, y);
        MoveTo(targetLandTransform, x, y);
    }

    protected override void OnTapped()
    {
        animator?.SetTrigger("Clicked");
        TownScreens.Play(SoundEffectType.BaseButton);
        TownTaps.GlideAndRun(
            cameraController,
            Node.WorldPosition,
            () => _ = new LandscapeSummaryPopup(landscape, Node)
        );
    }
}
