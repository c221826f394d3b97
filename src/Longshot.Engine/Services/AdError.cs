/*
 * Carries an ad error's text, compared by value and printed bare.
 */
namespace Longshot.Engine.Services;

public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
