using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>
/// A camera's picture of the world as it stood still, kept while the view stays put. Each frame the picture is
/// drawn and only the boxes around what changed since it was taken (moved, turned, changed its look, came or went)
/// are painted again, clipped to the box, so the screen shows what a full drawing shows. A second picture holds
/// what lies under everything that moved when the pictures were taken (the ground and its lots), so a box is
/// painted again from there up. A moving view draws in full; the first frame it stands still takes new pictures.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    /// <summary>Past this share of the screen to repaint, a full drawing costs about as much; a new picture is due.</summary>
    private const float MostDirtyShare = 0.4f;

    /// <summary>Pixels around a changed box: antialiased edges and filtered images reach a little past it.</summary>
    private const int Margin = 2;

    /// <summary>Frames between two pictures at the least, so a world that keeps changing much is not taken each frame.</summary>
    private const int RetakeFrames = 30;

    /// <summary>How a drawable stood in a frame: equal states draw equal pixels.</summary>
    private readonly record struct State(SKMatrix Matrix, int Look, int Order, SKRectI Box, bool Bounded);

    /// <summary>Frames a drawable must have stood still to go into a new picture: walkers pause, then walk on.</summary>
    private const int SettleFrames = 120;

    private sealed class Track
    {
        public State Last;
        public State Kept;
        public bool IsKept;
        public int Seen;
        public int ChangedAt = int.MinValue / 2;

        /// <summary>The drawable as kept, drawn alone in screen pixels over its box, to be laid on a box in one copy.</summary>
        public SKImage? Alone;

        public void Forget()
        {
            IsKept = false;
            Alone?.Dispose();
            Alone = null;
        }
    }

    private readonly Dictionary<IWorldDrawable, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<State> states = [];
    private readonly List<Track?> frameTracks = [];
    private readonly List<SKRectI> dirty = [];
    private readonly List<IWorldDrawable> gone = [];

    /// <summary>The lowest sorting order among the changed this frame: below it, the under picture still holds.</summary>
    private int lowestDirty;
    private SKImage? picture;

    /// <summary>The background and the kept drawables below <see cref="underOrder"/>.</summary>
    private SKImage? under;

    private int underOrder;
    private SKMatrix keptView;
    private SKRectI keptClip;
    private SKMatrix lastView;
    private SKRectI lastClip;
    private int frame;
    private int takenAt = -RetakeFrames;

    /// <summary>Whether the last frame was the picture with boxes painted over it, rather than a full drawing.</summary>
    public bool DrewOverPicture { get; private set; }

    /// <summary>
    /// Draws the sorted drawables as the camera's full drawing would: the background over the area, then each
    /// drawable with the canvas mapping its node's space through <paramref name="view"/>.
    /// </summary>
    public void Draw(
        SKCanvas canvas,
        SKRect area,
        SKMatrix view,
        SKColor background,
        List<(int Order, int Index, IWorldDrawable Item)> drawables,
        bool keep
    )
    {
        frame++;
        var full = canvas.TotalMatrix.PreConcat(view);
        var clip = canvas.DeviceClipBounds;
        var bounded = true;
        states.Clear();
        foreach (var (order, _, item) in drawables)
        {
            var matrix = full.PreConcat(WorldSpace.Matrix(item.Node));
            var extent = item.Extent;
            bounded &= extent is not null;
            var box = extent is { } e ? Box(matrix.MapRect(e)) : clip;
            states.Add(new State(matrix, item.Look, order, box, extent is not null));
        }
        var still = full == lastView && clip == lastClip;
        (lastView, lastClip) = (full, clip);
        DrewOverPicture = false;
        if (!keep || !still || !bounded || background.Alpha != 255 || clip.IsEmpty)
        {
            Drop();
            DrawAll(canvas, area, background, drawables);
        }
        else if (picture is not null && keptView == full && keptClip == clip && FindDirty(drawables, clip))
            DrawKept(canvas, area, background, drawables, clip);
        else if (frame - takenAt >= RetakeFrames)
        {
            Take(canvas, area, background, drawables, full, clip);
            FindDirty(drawables, clip);
            DrawKept(canvas, area, background, drawables, clip);
        }
        else
        {
            Drop();
            DrawAll(canvas, area, background, drawables);
        }
        Remember(drawables, still);
    }

    private static SKRectI Box(SKRect rect) =>
        new(
            (int)MathF.Floor(rect.Left) - Margin,
            (int)MathF.Floor(rect.Top) - Margin,
            (int)MathF.Ceiling(rect.Right) + Margin,
            (int)MathF.Ceiling(rect.Bottom) + Margin
        );

    private void DrawAll(
        SKCanvas canvas,
        SKRect area,
        SKColor background,
        List<(int Order, int Index, IWorldDrawable Item)> drawables
    )
    {
        if (background.Alpha > 0)
            canvas.DrawRect(area, Paints.Fill(background));
        for (var i = 0; i < drawables.Count; i++)
            DrawOne(canvas, drawables[i].Item, states[i].Matrix);
    }

    private static void DrawOne(SKCanvas canvas, IWorldDrawable item, SKMatrix matrix)
    {
        canvas.Save();
        canvas.SetMatrix(matrix);
        item.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>Draws the background and every drawable that stood still since the last frame into a new picture.</summary>
    private void Take(
        SKCanvas canvas,
        SKRect area,
        SKColor background,
        List<(int Order, int Index, IWorldDrawable Item)> drawables,
        SKMatrix full,
        SKRectI clip
    )
    {
        Drop();
        // The screen's own pixel format, opaque as the background is, so that drawing the picture is a plain copy.
        var info = new SKImageInfo(clip.Width, clip.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = Surface(canvas, info);
        var into = surface.Canvas;
        var onPicture = SKMatrix.CreateTranslation(-clip.Left, -clip.Top);
        into.SetMatrix(onPicture.PreConcat(canvas.TotalMatrix));
        into.DrawRect(area, Paints.Fill(background));
        foreach (var track in tracks.Values)
            track.Forget();
        underOrder = int.MaxValue;
        for (var i = 0; i < drawables.Count; i++)
            if (!IsSettled(drawables[i].Item, i))
            {
                underOrder = states[i].Order;
                break;
            }
        for (var i = 0; i < drawables.Count; i++)
        {
            if (under is null && states[i].Order >= underOrder)
                under = surface.Snapshot();
            var item = drawables[i].Item;
            if (!IsSettled(item, i))
                continue;
            var track = tracks[item];
            track.IsKept = true;
            track.Kept = states[i];
            DrawOne(into, item, onPicture.PreConcat(states[i].Matrix));
        }
        picture = surface.Snapshot();
        under ??= picture;
        (keptView, keptClip, takenAt) = (full, clip, frame);
    }

    private bool IsSettled(IWorldDrawable item, int index) =>
        tracks.TryGetValue(item, out var track)
        && track.Last == states[index]
        && frame - track.ChangedAt > SettleFrames;

    private void Drop()
    {
        if (under != picture)
            under?.Dispose();
        picture?.Dispose();
        (picture, under) = (null, null);
    }

    /// <summary>
    /// The boxes to paint again over the picture, merged where they overlap; false when they cover so much of the
    /// screen that a full drawing is as cheap.
    /// </summary>
    private bool FindDirty(List<(int Order, int Index, IWorldDrawable Item)> drawables, SKRectI clip)
    {
        dirty.Clear();
        frameTracks.Clear();
        lowestDirty = int.MaxValue;
        for (var i = 0; i < drawables.Count; i++)
        {
            var item = drawables[i].Item;
            if (!tracks.TryGetValue(item, out var track))
                tracks[item] = track = new Track { Last = states[i] };
            track.Seen = frame;
            frameTracks.Add(track);
            if (track.IsKept && track.Kept == states[i])
                continue;
            Add(states[i].Box, clip, states[i].Order);
            if (track.IsKept)
                Add(track.Kept.Box, clip, track.Kept.Order);
        }
        gone.Clear();
        foreach (var (item, track) in tracks)
            if (track.Seen != frame)
            {
                if (track.IsKept)
                    Add(track.Kept.Box, clip, track.Kept.Order);
                else
                    gone.Add(item);
            }
        foreach (var item in gone)
            tracks.Remove(item);
        Merge();
        long painted = 0;
        foreach (var box in dirty)
            painted += (long)box.Width * box.Height;
        return painted <= MostDirtyShare * clip.Width * clip.Height;
    }

    private static SKRectI Within(SKRectI box, SKRectI clip)
    {
        box.Intersect(clip);
        return box;
    }

    private void Add(SKRectI box, SKRectI clip, int order)
    {
        box = Within(box, clip);
        if (box.IsEmpty)
            return;
        dirty.Add(box);
        lowestDirty = Math.Min(lowestDirty, order);
    }

    /// <summary>Joins overlapping boxes, so that few pixels are painted twice.</summary>
    private void Merge()
    {
        for (var i = 0; i < dirty.Count; i++)
        for (var j = i + 1; j < dirty.Count; j++)
            if (dirty[i].IntersectsWith(dirty[j]))
            {
                dirty[i] = SKRectI.Union(dirty[i], dirty[j]);
                dirty.RemoveAt(j);
                j = i;
            }
    }

    private void DrawKept(
        SKCanvas canvas,
        SKRect area,
        SKColor background,
        List<(int Order, int Index, IWorldDrawable Item)> drawables,
        SKRectI clip
    )
    {
        DrewOverPicture = true;
        var around = canvas.TotalMatrix;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, clip.Left, clip.Top, SKSamplingOptions.Default);
        var fromUnder = lowestDirty >= underOrder;
        foreach (var box in dirty)
        {
            canvas.Save();
            canvas.ClipRect(box);
            if (fromUnder)
                canvas.DrawImage(under, clip.Left, clip.Top, SKSamplingOptions.Default);
            else
            {
                canvas.SetMatrix(around);
                canvas.DrawRect(area, Paints.Fill(background));
            }
            for (var i = 0; i < drawables.Count; i++)
            {
                if ((fromUnder && states[i].Order < underOrder) || !states[i].Box.IntersectsWith(box))
                    continue;
                if (frameTracks[i] is { IsKept: true } kept && kept.Kept == states[i])
                {
                    var on = Within(kept.Kept.Box, clip);
                    kept.Alone ??= Alone(canvas, drawables[i].Item, states[i].Matrix, on);
                    canvas.ResetMatrix();
                    canvas.DrawImage(kept.Alone, on.Left, on.Top, SKSamplingOptions.Default);
                }
                else
                    DrawOne(canvas, drawables[i].Item, states[i].Matrix);
            }
            canvas.ResetMatrix();
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>A surface beside the screen's canvas: on its graphics card (in the card's format) or in memory.</summary>
    private static SKSurface Surface(SKCanvas canvas, SKImageInfo info) =>
        (
            canvas.Context is { } gpu
                ? SKSurface.Create(
                    gpu,
                    false,
                    info with
                    {
                        ColorType = SKColorType.Rgba8888,
                        AlphaType = SKAlphaType.Premul,
                    }
                )
                : null
        ) ?? SKSurface.Create(info);

    /// <summary>A drawable drawn by itself on a transparent image the size of its box, in screen pixels.</summary>
    private static SKImage Alone(SKCanvas canvas, IWorldDrawable item, SKMatrix matrix, SKRectI box)
    {
        var info = new SKImageInfo(Math.Max(1, box.Width), Math.Max(1, box.Height), SKImageInfo.PlatformColorType);
        using var surface = Surface(canvas, info);
        surface.Canvas.Clear(SKColors.Transparent);
        DrawOne(surface.Canvas, item, SKMatrix.CreateTranslation(-box.Left, -box.Top).PreConcat(matrix));
        return surface.Snapshot();
    }

    /// <summary>Notes each drawable's state; while the view stands still, a change counts against settling.</summary>
    private void Remember(List<(int Order, int Index, IWorldDrawable Item)> drawables, bool still)
    {
        for (var i = 0; i < drawables.Count; i++)
        {
            if (!tracks.TryGetValue(drawables[i].Item, out var track))
                tracks[drawables[i].Item] = track = new Track { Last = states[i], Seen = frame };
            if (still && track.Last != states[i])
                track.ChangedAt = frame;
            track.Last = states[i];
        }
    }

    public void Dispose()
    {
        Drop();
        foreach (var track in tracks.Values)
            track.Forget();
    }
}
