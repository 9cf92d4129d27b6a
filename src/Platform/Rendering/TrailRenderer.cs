using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.Rendering;

/// <summary>A ribbon behind a moving object: it remembers where the object was over the last <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Component
{
    public const int Capacity = 64;

    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly float[] ages = new float[Capacity];
    private int head;
    private int count;

    public float Time { get; set; } = 0.6f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour at the oldest end of the ribbon; the drawing blends from <see cref="Color"/> to it.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Emitting { get; set; } = true;

    public int PointCount => count;

    /// <summary>Point i, from the newest (0) to the oldest.</summary>
    public Vector3 Point(int i) => points[(head - 1 - i + Capacity * 2) % Capacity];

    public float Age(int i) => ages[(head - 1 - i + Capacity * 2) % Capacity];

    public void Clear() => count = 0;

    protected internal override void LateUpdate()
    {
        float dt = Runtime.Clock.DeltaTime;
        for (int i = 0; i < count; i++) ages[(head - 1 - i + Capacity * 2) % Capacity] += dt;
        while (count > 0 && Age(count - 1) > Time) count--;
        if (!Emitting) return;
        points[head] = Transform.Position;
        ages[head] = 0f;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }

    protected internal override void OnDisable() => Clear();
}
