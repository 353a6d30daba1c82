using System.Numerics;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Engine.Ui;
using SkiaSharp;

namespace Quorvale.Engine.World;

/// <summary>
/// Round particles (or a sprite) born in a box around the node at <see cref="Rate"/> a second or in bursts, flying
/// out within a cone, falling by gravity, growing or shrinking and fading from the start to the end colour over
/// their life. Seeded, so a run repeats. Runs on game time. In the world a camera draws it in world units; on a UI
/// canvas the canvas draws it in its node's box, in canvas units from the box's lower left corner, y up.
/// </summary>
public sealed class ParticleEmitter : Component, IWorldDrawable, IMarkupConfigurable
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    private Particle[] particles = new Particle[64];
    private int count;
    private float owed;
    private Random random = new(1);

    public float Rate { get; set; } = 10;
    public int MaxParticles { get; set; } = 200;
    public float ParticleLife { get; set; } = 1;
    public float MinSpeed { get; set; } = 0.5f;
    public float MaxSpeed { get; set; } = 1;

    /// <summary>Direction of flight in degrees (90 is up) and the full width of the cone.</summary>
    public float Angle { get; set; } = 90;
    public float Spread { get; set; } = 60;
    public float Gravity { get; set; }
    public float StartSize { get; set; } = 0.1f;
    public float EndSize { get; set; } = 0.05f;
    public SKColor StartColor { get; set; } = SKColors.White;
    public SKColor EndColor { get; set; } = SKColors.White.WithAlpha(0);

    /// <summary>The area particles are born in, centred on <see cref="Origin"/>.</summary>
    public Vector2 EmitArea { get; set; }

    /// <summary>Where particles are born in the node's space; those already flying stay where they are.</summary>
    public Vector2 Origin { get; set; }
    public string? Sprite { get; set; }
    public int SortingOrder { get; set; }
    public bool Playing { get; set; } = true;

    public int Count => count;

    public int Seed
    {
        set => random = new Random(value);
    }

    public void Configure(ElementReader a)
    {
        Rate = a.TakeFloat("rate") ?? Rate;
        MaxParticles = a.TakeInt("max") ?? MaxParticles;
        ParticleLife = a.TakeFloat("lifetime") ?? ParticleLife;
        MinSpeed = a.TakeFloat("min-speed") ?? MinSpeed;
        MaxSpeed = a.TakeFloat("max-speed") ?? MaxSpeed;
        Angle = a.TakeFloat("angle") ?? Angle;
        Spread = a.TakeFloat("spread") ?? Spread;
        Gravity = a.TakeFloat("gravity") ?? Gravity;
        StartSize = a.TakeFloat("start-size") ?? StartSize;
        EndSize = a.TakeFloat("end-size") ?? EndSize;
        SortingOrder = a.TakeInt("order") ?? SortingOrder;
        Sprite = a.Take("sprite");
        Playing = a.TakeBool("playing") ?? Playing;
        if (a.Take("start-color") is { } start)
            StartColor = ValueReader.Color(start);
        if (a.Take("end-color") is { } end)
            EndColor = ValueReader.Color(end);
        if (a.TakeVector("area") is { } area)
            EmitArea = new Vector2(area.X, area.Y);
        if (a.TakeInt("seed") is { } seed)
            Seed = seed;
    }

    public void Emit(int n)
    {
        for (var i = 0; i < n && count < MaxParticles; i++)
        {
            if (count == particles.Length)
                Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
            var angle = (Angle + (random.NextSingle() - 0.5f) * Spread) * MathF.PI / 180;
            var speed = MinSpeed + (MaxSpeed - MinSpeed) * random.NextSingle();
            particles[count++] = new Particle
            {
                Position =
                    Origin
                    + new Vector2((random.NextSingle() - 0.5f) * EmitArea.X, (random.NextSingle() - 0.5f) * EmitArea.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = ParticleLife,
            };
        }
    }

    public void Clear() => count = 0;

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (Playing)
        {
            owed += Rate * dt;
            var born = (int)owed;
            owed -= born;
            Emit(born);
        }
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Around the particles in flight; empty while there are none.</summary>
    public SKRect? Extent
    {
        get
        {
            if (count == 0)
                return SKRect.Empty;
            var (min, max) = (particles[0].Position, particles[0].Position);
            for (var i = 1; i < count; i++)
                (min, max) = (Vector2.Min(min, particles[i].Position), Vector2.Max(max, particles[i].Position));
            var reach = Math.Max(StartSize, EndSize) / 2;
            return new SKRect(min.X - reach, min.Y - reach, max.X + reach, max.Y + reach);
        }
    }

    /// <summary>Particles age every step, so a flight never looks the same twice.</summary>
    public int Look => count == 0 ? 0 : HashCode.Combine(count, particles[0].Age, particles[0].Position);

    public void Draw(SKCanvas canvas)
    {
        var pictures = UiSystem.Current?.Pictures;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            var t = p.Age / p.Life;
            var size = StartSize + (EndSize - StartSize) * t;
            var color = Mix(StartColor, EndColor, t);
            if (Sprite is not null && pictures is not null)
            {
                canvas.Save();
                canvas.Scale(1, -1);
                pictures.Draw(
                    canvas,
                    Sprite,
                    SKRect.Create(p.Position.X - size / 2, -p.Position.Y - size / 2, size, size),
                    ObjectFit.Contain,
                    color
                );
                canvas.Restore();
            }
            else
                canvas.DrawCircle(p.Position.X, p.Position.Y, size / 2, Paints.Fill(color));
        }
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) =>
        new(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t)
        );
}
