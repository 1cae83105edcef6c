using System.Collections;

namespace Vorl.Engine;

/// <summary>Downloads a picture and decodes it off the main thread. Afterwards it has either a texture or an error.</summary>
public sealed class PictureRequest(string address)
{
    public Texture? Texture { get; private set; }
    public string? Error { get; private set; }

    /// <inheritdoc cref="WebRequest.IsOutage"/>
    public bool IsOutage { get; private set; }

    /// <inheritdoc cref="WebRequest.Send"/>
    public IEnumerator Send()
    {
        var request = WebRequest.Get(address);
        yield return request.Send();

        (Error, IsOutage) = (request.Error, request.IsOutage);
        if (Error is not null) yield break;

        var decoding = Device.Workers.Run(() => Texture.Decode(request.Bytes));
        if (!decoding.IsCompleted) yield return decoding;

        Texture = decoding.IsCompletedSuccessfully ? decoding.Result : null;
        if (Texture is null) Error = "The reply is not a picture.";
    }
}
