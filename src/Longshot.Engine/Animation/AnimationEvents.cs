using System.Collections.Concurrent;
using System.Reflection;
using Longshot.Engine.Core;

namespace Longshot.Engine.Animation;

/// <summary>
/// Delivers animation events by name to the components of an object, the way scene-editor events are
/// wired: every component with an instance method of that name and no parameters (or one string) is
/// called. A method that returns a timed sequence is started as one on its behaviour.
/// </summary>
internal static class AnimationEvents
{
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo Method, bool TakesString)?> Methods = new();

    public static void Fire(Component sender, ClipEvent e, HashSet<string> warned)
    {
        var go = sender.GameObject;
        if (e.Callback is not null)
        {
            try { e.Callback(go); }
            catch (Exception ex) { sender.Runtime.ReportError(sender, ex); }
            return;
        }
        var received = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var found = Methods.GetOrAdd((c.GetType(), e.Function), static key => Lookup(key.Item1, key.Item2));
            if (found is not { } m) continue;
            received = true;
            try
            {
                var args = m.TakesString ? new object?[] { e.Argument ?? "" } : null;
                var result = m.Method.Invoke(c, args);
                if (result is IEnumerator<Wait> steps && c is Behaviour b && b.IsActiveAndEnabled) b.StartSequence(steps);
            }
            catch (TargetInvocationException ex) { sender.Runtime.ReportError(c, ex.InnerException ?? ex); }
            if (go.IsDestroyed) return;
        }
        if (!received && warned.Add(e.Function))
            sender.Log.Warn("animation", $"event '{e.Function}' on '{go.Name}' has no receiver");
    }

    private static (MethodInfo, bool)? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType == typeof(string))) return (m, ps.Length == 1);
            }
        }
        return null;
    }

    /// <summary>
    /// How many times an event at <paramref name="eventTime"/> is passed when play time moves from
    /// <paramref name="from"/> to <paramref name="to"/> (lower end included only when
    /// <paramref name="includeStart"/>). With a period, once per cycle crossed, at most a few per frame.
    /// </summary>
    public static int Crossings(float eventTime, float from, float to, bool includeStart, float period)
    {
        if (to < from || (to == from && !includeStart)) return 0;
        if (!(period > 0f) || !float.IsFinite(period))
            return (includeStart ? eventTime >= from : eventTime > from) && eventTime <= to + 1e-6f ? 1 : 0;
        var k = MathF.Max(0f, MathF.Ceiling((from - eventTime) / period)); // an end-of-clip event is not due at the start
        if (!includeStart && MathF.Abs(eventTime + k * period - from) < 1e-6f) k += 1f;
        var n = 0;
        for (; eventTime + k * period <= to + 1e-6f && n < 4; k += 1f) n++;
        return n;
    }
}
