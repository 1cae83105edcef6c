namespace Vorl.StandIns;

/// <summary>How a reply is spoiled on its way back. The server has done its work whatever the fault: only its answer is lost or changed.</summary>
public enum FaultKind
{
    /// <summary>An error status (the argument, 500 by default) with a short text.</summary>
    Status,

    /// <summary>No answer at all: the request is held until the client gives up.</summary>
    Timeout,

    /// <summary>The reply padded to more bytes (the argument) than a client takes.</summary>
    Oversized,

    /// <summary>A packed body whose Base64 is broken from its first character on.</summary>
    Base64,

    /// <summary>Sound Base64 of a broken GZip stream.</summary>
    Gzip,

    /// <summary>The reply's JSON cut in half, packed again where it was packed.</summary>
    Json,

    /// <summary>Sound JSON of another shape: lists where records were, records where lists were, texts for numbers.</summary>
    Shape,

    /// <summary>Every number becomes NaN, or only those under the keys that the argument names, such as "Money+LastUpdateTime".</summary>
    Nan,

    /// <summary>A validly hashed game with no street and a save count far ahead comes back with the reply.</summary>
    Empty,

    /// <summary>A success status with no body, packed where the reply was packed: nothing that its client can read.</summary>
    Blank,

    /// <summary>Each entry of every list comes as often as the argument says (4 by default), and the route keeps giving that reply.</summary>
    Repeat,
}
