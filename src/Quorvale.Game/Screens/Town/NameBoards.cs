using System.Numerics;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// Where the company name stands on each headquarters picture: the sign board on its front-left wall, which falls
/// 26.57 degrees to the right. Board centres and sizes are picture pixels of the 520 x 480 pictures.
/// </summary>
public static class NameBoards
{
    /// <summary>The picture pixel that stands on the headquarters' position.</summary>
    public static readonly Vector2 Anchor = new(260, 340);

    /// <summary>Tilts flat text onto the wall: its lines fall to the right, its uprights stay upright.</summary>
    public static readonly Vector3 WallRotation = new(-45, 30, -26.57f);

    private static readonly (Vector2 Centre, Vector2 Size)[] Boards =
    [
        (new(212, 298), new(44, 16)),
        (new(196, 284), new(80, 20)),
        (new(185, 248), new(90, 20)),
        (new(179, 196), new(110, 24)),
        (new(162, 251), new(88, 22)),
        (new(150, 288), new(120, 26)),
    ];

    /// <summary>The board's centre relative to the headquarters' position, in world units (y up).</summary>
    public static Vector3 Position(GrowthState state, float pixelsPerUnit)
    {
        var centre = Board(state).Centre - Anchor;
        return new Vector3(centre.X / pixelsPerUnit, -centre.Y / pixelsPerUnit, 0);
    }

    /// <summary>
    /// The name's height in world units: as high as the board allows, smaller for a long name. The first office's
    /// board is too small to carry a name, so it gets none.
    /// </summary>
    public static float TextSize(GrowthState state, string name, float pixelsPerUnit)
    {
        if (state == GrowthState.TemporaryOffice)
            return 0;
        var size = Board(state).Size;
        // A bold rounded face averages about 0.6 of its height per character.
        var byWidth = size.X * 0.85f / (0.6f * Math.Max(1, name.Length));
        return Math.Min(size.Y * 0.7f, byWidth) / pixelsPerUnit;
    }

    private static (Vector2 Centre, Vector2 Size) Board(GrowthState state) =>
        (int)state is >= 0 and < 6
            ? Boards[(int)state]
            : throw new NotImplementedException($"No headquarters picture for {state}.");
}
