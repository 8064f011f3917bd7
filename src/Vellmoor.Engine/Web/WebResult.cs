namespace Vellmoor.Engine;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>Not sent, or not finished yet.</summary>
    InProgress,
    Success,
    /// <summary>No answer: refused, unreachable, timed out, aborted, or an address that is not http or https.</summary>
    ConnectionError,
    /// <summary>The server answered with a status outside 200–299.</summary>
    ProtocolError,
    /// <summary>An answer came but could not be used: over the size limit, or an image that does not decode.</summary>
    DataProcessingError,
}
