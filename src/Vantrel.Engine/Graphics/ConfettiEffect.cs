using System.Numerics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Graphics;

/// <summary>Confetti: small coloured pieces burst from the top of the node's rectangle, tumble and fall under gravity, then vanish.</summary>
public sealed class ConfettiEffect : Graphic
{
    private static readonly Color[] _palette =
    [
        Color.FromHex("#FFB400"), Color.FromHex("#2ECC71"), Color.FromHex("#E74C3C"), Color.FromHex("#3498DB"), Color.FromHex("#FFFFFF"), Color.FromHex("#9B59B6"),
    ];

    private readonly List<Piece> _pieces = [];
    private Random _random = new(1);

    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float Gravity { get; set; } = 1400f;

    /// <summary>Seconds a piece lives.</summary>
    public float Lifetime { get; set; } = 3f;

    /// <summary>The edge length of a piece in canvas units.</summary>
    public float PieceSize { get; set; } = 22f;

    /// <summary>The number of pieces in flight.</summary>
    public int LivePieces => _pieces.Count;

    /// <summary>Seeds the randomness so a burst can be repeated exactly.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Bursts the given number of pieces.</summary>
    public void Play(int count = 120)
    {
        var rect = Node.RectTransform.Rect;
        for (var i = 0; i < count; i++)
        {
            var x = (float)_random.NextDouble() * rect.Width;
            var vx = ((float)_random.NextDouble() - 0.5f) * 900f;
            var vy = -400f - ((float)_random.NextDouble() * 900f);
            var spin = ((float)_random.NextDouble() - 0.5f) * 720f;
            _pieces.Add(new Piece(new Vector2(x, 0), new Vector2(vx, vy), spin, _palette[i % _palette.Length], 0f));
        }

        Node.Engine?.RequestFrame();
    }

    /// <summary>Removes every piece at once.</summary>
    public void Clear() => _pieces.Clear();

    /// <inheritdoc/>
    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            var p = _pieces[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                _pieces.RemoveAt(i);
                continue;
            }

            p.Velocity += new Vector2(0, Gravity * dt);
            p.Velocity *= MathF.Pow(0.6f, dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _pieces[i] = p;
        }

        if (_pieces.Count > 0)
        {
            Engine.RequestFrame();
        }
    }

    /// <inheritdoc/>
    protected internal override void Populate(RenderContext context)
    {
        var half = PieceSize / 2;
        foreach (var p in _pieces)
        {
            var fade = Math.Clamp((Lifetime - p.Age) / 0.5f, 0f, 1f);
            var c = p.Color * FinalColor;
            context.AddRectangle(new Rect(p.Position.X - half, p.Position.Y - (half * 0.6f), PieceSize, PieceSize * 0.6f), c.WithAlpha(c.A * fade), 0, 1, p.Rotation);
        }
    }

    private record struct Piece(Vector2 Position, Vector2 Velocity, float Spin, Color Color, float Age)
    {
        public float Rotation { get; set; }
    }
}
