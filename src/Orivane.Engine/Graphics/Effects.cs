using System.Numerics;

namespace Orivane.Engine;

/// <summary>A ribbon behind a moving object: its canvas positions over the last <see cref="Lifetime"/> seconds.</summary>
public sealed class Trail : Component
{
    internal readonly List<(Vector2 p, double t)> Points = new();
    public float Lifetime { get; set; } = 0.5f;
    public float Width { get; set; } = 40f;
    public Color_Rgba Color { get; set; } = Color_Rgba.White;
    public Material Material { get; set; }
    public bool Emitting { get; set; } = true;

    public IReadOnlyList<(Vector2 p, double t)> Samples => Points;

    public void Clear() => Points.Clear();

    public override void On_Frame()
    {
        var now = Runtime.Time.SinceStartPrecise;
        Points.RemoveAll(s => now - s.t > Lifetime);
        if (Emitting) Points.Add((Owner.CanvasPosition, now));
    }
}

public enum ParticleShape { Field, Orb }

/// <summary>
/// Particles drawn as soft dots: a drifting, twinkling field over the object's rectangle, or an orb
/// of glowing motes around the object's centre. The object's local scale scales the whole group.
/// </summary>
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector2 Pos, Vel;
        public float Size, Phase, Speed, Life;
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Field;
    public int Count { get; set; } = 120;
    public float MinSize { get; set; } = 3;
    public float MaxSize { get; set; } = 9;
    public float Drift { get; set; } = 12f;
    public Color_Rgba Color { get; set; } = Color_Rgba.White;
    public Material Material { get; set; }
    public Sprite Sprite { get; set; }

    readonly List<Particle> _ps = new();
    public IReadOnlyList<Particle> Particles => _ps;
    Random _r;

    public override void On_Start()
    {
        // A stable seed from the name: string hash codes change from process to process.
        _r = new Random(StableSeed(Owner.Name));
        for (var i = 0; i < Count; i++) _ps.Add(Spawn(true));
    }

    static int StableSeed(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name ?? "") h = (h ^ ch) * 16777619;
            return h;
        }
    }

    Particle Spawn(bool anywhere)
    {
        var w = Owner.Size.X; var h = Owner.Size.Y;
        var p = new Particle
        {
            Size = MinSize + (float)_r.NextDouble() * (MaxSize - MinSize),
            Phase = (float)(_r.NextDouble() * Math.PI * 2),
            Speed = 0.5f + (float)_r.NextDouble() * 1.5f,
        };
        if (Shape == ParticleShape.Field)
        {
            p.Pos = new Vector2(((float)_r.NextDouble() - 0.5f) * w, anywhere ? ((float)_r.NextDouble() - 0.5f) * h : -h / 2);
            p.Vel = new Vector2(((float)_r.NextDouble() - 0.5f) * Drift * 0.3f, Drift * (0.3f + (float)_r.NextDouble()));
        }
        else
        {
            var a = _r.NextDouble() * Math.PI * 2;
            var rad = (float)Math.Sqrt(_r.NextDouble()) * w / 2;
            p.Pos = new Vector2((float)Math.Cos(a) * rad, (float)Math.Sin(a) * rad);
            p.Vel = new Vector2((float)Math.Cos(a + Math.PI / 2), (float)Math.Sin(a + Math.PI / 2)) * Drift;
            p.Life = (float)_r.NextDouble();
        }
        return p;
    }

    public override void On_Frame()
    {
        var dt = Runtime.Time.FrameTime;
        var h = Owner.Size.Y; var w = Owner.Size.X;
        for (var i = 0; i < _ps.Count; i++)
        {
            var p = _ps[i];
            p.Pos += p.Vel * dt;
            p.Phase += p.Speed * dt * 2f;
            if (Shape == ParticleShape.Field)
            {
                if (p.Pos.Y > h / 2) p = Spawn(false);
                if (p.Pos.X > w / 2) p.Pos.X -= w; else if (p.Pos.X < -w / 2) p.Pos.X += w;
            }
            else
            {
                p.Life += dt * 0.4f * p.Speed;
                if (p.Life > 1 || p.Pos.Length() > w / 2) { p = Spawn(true); p.Life = 0; }
            }
            _ps[i] = p;
        }
    }

    /// <summary>Brightness 0..1 of a particle now (twinkle, and the orb's rise and fall).</summary>
    public static float Brightness(in Particle p, ParticleShape shape)
    {
        var tw = 0.55f + 0.45f * MathF.Sin(p.Phase);
        if (shape == ParticleShape.Orb) tw *= MathF.Sin(Math.Clamp(p.Life, 0, 1) * MathF.PI);
        return tw;
    }
}

/// <summary>A clip: a duration and what it does to the object at each point of it (0..1).</summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public float Duration { get; }
    public Action<SceneObject, float> Apply { get; }
    public AnimationClip(string name, float duration, Action<SceneObject, float> apply) { Name = name; Duration = duration; Apply = apply; }
}

/// <summary>Plays its default clip from the start at each <see cref="Play"/>.</summary>
public sealed class Animation : Component
{
    public AnimationClip Clip { get; set; }
    public bool IsPlaying { get; private set; }
    public int PlayCount { get; private set; }
    float _t;

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true; _t = 0; PlayCount++;
        Clip.Apply(Owner, 0);
    }

    public override void On_Frame()
    {
        if (!IsPlaying) return;
        _t += Runtime.Time.FrameTime;
        var k = Clip.Duration <= 0 ? 1 : Math.Min(1, _t / Clip.Duration);
        Clip.Apply(Owner, k);
        if (k >= 1) IsPlaying = false;
    }
}

/// <summary>Turns its object for ever, as a spinner does.</summary>
public sealed class Rotator : Component
{
    public float DegreesPerSecond { get; set; } = -180f;
    public override void On_Frame() => Owner.LocalRotation = (Owner.LocalRotation + DegreesPerSecond * Runtime.Time.FrameTime) % 360f;
}
