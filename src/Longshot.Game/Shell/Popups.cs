using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>Opens and closes screen objects: ones that carry a Panel animate, the rest just switch.</summary>
public static class Popups
{
    public static void Open(GameObject? go)
    {
        if (go is null) return;
        if (go.Get<Panel>() is { } p) p.Show(); else go.SetActive(true);
    }

    public static void Close(GameObject? go)
    {
        if (go is null) return;
        if (go.Get<Panel>() is { } p) p.Hide(); else go.SetActive(false);
    }

    public static void Set(GameObject? go, bool on)
    {
        if (on) Open(go); else Close(go);
    }
}
