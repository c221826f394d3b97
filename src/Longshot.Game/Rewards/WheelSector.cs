namespace Longshot.Game.Rewards;

/// <summary>A stretch of the wheel by its own rotation angle, bounds excluded; a prize of 0 wins nothing.</summary>
public readonly record struct WheelSector(int Prize, float From, float To, string Title, string PrizeText, WheelPrizeKind Kind, int Amount)
{
    public bool Wins => Prize != 0;
    /// <summary>The sector's sweep in degrees (the last one runs across 0).</summary>
    public float Sweep => To > From ? To - From : To + 360f - From;

    public bool Holds(float angle) => To > From ? angle > From && angle < To : angle > From || angle < To;
}
