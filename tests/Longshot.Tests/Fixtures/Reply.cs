namespace Longshot.Tests.Fixtures;

/// <summary>How the loopback server answers one request.</summary>
public sealed record Reply(int Status = 200, string Body = "")
{
    /// <summary>Accept the request and never send a byte.</summary>
    public bool Hang { get; init; }
    /// <summary>Send the headers, then stall before the body.</summary>
    public bool HangAfterHeaders { get; init; }
    /// <summary>No Content-Length: the body ends when the connection closes.</summary>
    public bool NoLength { get; init; }
    /// <summary>Raw bytes instead of an HTTP answer.</summary>
    public string? Raw { get; init; }
    /// <summary>Time between the request and the answer, as on a slow network.</summary>
    public TimeSpan Latency { get; init; }
    /// <summary>Sends the client on (a 3xx status with this Location).</summary>
    public string? Location { get; init; }

    public static Reply Json(string body) => new(200, body);
}
