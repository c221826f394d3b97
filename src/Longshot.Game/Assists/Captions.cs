using Longshot.Engine.Core;

namespace Longshot.Game.Assists;

/// <summary>Captions for the sounds that carry meaning; shown by the assists overlay when the player has them on.</summary>
public static class Captions
{
    public const string AlarmRaised = "[Alarm raised]";
    public const string EnemyFire = "[Enemy fire]";
    public const string PlayerHit = "[You are hit]";
    public const string HeadShot = "[Head shot]";
    public const string BombArmed = "[Bomb armed]";
    public const string BombBlast = "[Bomb explodes]";
    public const string HelicopterApproaching = "[Helicopter approaching]";

    /// <summary>Captions waiting for the overlay; a few at most, the oldest dropped.</summary>
    [ProcessWide] private static Queue<string>? pending;
    public const int MaxPending = 4;

    public static void Say(string caption)
    {
        pending ??= new Queue<string>(MaxPending);
        if (pending.Count >= MaxPending) pending.Dequeue();
        pending.Enqueue(caption);
    }

    public static bool TryTake(out string caption)
    {
        if (pending is { Count: > 0 } q)
        {
            caption = q.Dequeue();
            return true;
        }
        caption = "";
        return false;
    }
}
