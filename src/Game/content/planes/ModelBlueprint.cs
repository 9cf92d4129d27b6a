using System.Numerics;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Rendering;

namespace SkyRumble.Game.Content.Planes;

/// <summary>
/// One plane model worked out once: every part's name, place, shape and colour, in the order the parts are made.
/// Every arena puts all 19 models under each of its 20 planes, so the models are made from these lists rather than
/// worked out again (angles, mirror images, names) for every copy.
/// </summary>
internal sealed class ModelBlueprint
{
    internal enum PartKind { Holder, Mesh, Trail }

    /// <summary>A part under the part at <see cref="Parent"/> (an index into the list; −1 for the model itself).</summary>
    internal sealed class Part
    {
        public int Parent;
        public string Name = "";
        public PartKind Kind;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public Vector3 Scale = Vector3.One;
        public PrimitiveShape Shape;
        public Color Color;
        public bool Emissive;
        public float TrailTime;
        public float TrailWidth;
    }

    private readonly Part[] parts;

    public ModelBlueprint(List<Part> parts) => this.parts = parts.ToArray();

    /// <summary>Makes the parts under <paramref name="model"/>, each after the ones before it.</summary>
    public void Instantiate(Scene scene, SceneObject model)
    {
        var made = new SceneObject[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var o = scene.Create(p.Name, p.Parent < 0 ? model : made[p.Parent]);
            var t = o.Transform;
            t.LocalPosition = p.Position;
            if (p.Rotation != Quaternion.Identity) t.LocalRotation = p.Rotation;
            if (p.Scale != Vector3.One) t.LocalScale = p.Scale;
            if (p.Kind == PartKind.Mesh)
            {
                var r = o.AddComponent<MeshRenderer>();
                r.Shape = p.Shape;
                r.Color = p.Color;
                if (p.Emissive) r.Emissive = true;
            }
            else if (p.Kind == PartKind.Trail)
            {
                var trail = o.AddComponent<TrailRenderer>();
                trail.Emitting = false;
                trail.Color = Color.White;
                trail.Time = p.TrailTime;
                trail.StartWidth = p.TrailWidth;
                trail.EndWidth = 0f;
            }
            made[i] = o;
        }
    }
}
