using System.Collections.Concurrent;
using System.Reflection;

namespace SkyRumble.Platform.Core;

internal enum FramePass { Fixed, Update, Late }

/// <summary>
/// Which per-frame callbacks a component type overrides, so the frame calls only those: a scene holds thousands of
/// renderers and UI parts that never update.
/// </summary>
internal static class FramePasses
{
    private static readonly ConcurrentDictionary<Type, int> Masks = new();
    private static readonly string[] Names = { nameof(Component.FixedUpdate), nameof(Component.Update), nameof(Component.LateUpdate) };

    public static int Of(Type type) => Masks.GetOrAdd(type, static t =>
    {
        int mask = 0;
        for (int p = 0; p < Names.Length; p++)
        {
            var m = t.GetMethod(Names[p], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (m != null && m.DeclaringType != typeof(Component)) mask |= 1 << p;
        }
        return mask;
    });
}
