/*
 * Tests web requests without a network. A test places a message handler in app.Device.WebHandler,
 * then runs the request's Send steps as a routine and reads the outcome from the request itself.
 * Answer installs a handler that replies at once with fixed bytes, while SilentServer never
 * replies and shows whether the request was cancelled. The handler has to be in place before the
 * routine starts.
 */
using System.Collections;
using System.Net;
using SkiaSharp;

namespace Zumbra.Tests;

public sealed class WebRequestTests : IDisposable
{
    private const string Address = "https://example.com/save";

    private readonly HeadlessApp app = HeadlessApp.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A routine runs on a component, so each one gets a new object with an empty component to
    /// carry it.
    /// </summary>
    private Routine Start(IEnumerator steps) => app.Scene.Add(new ViewObject("Sender")).Add(new Sender()).StartRoutine(steps);

    /// <summary>
    /// Even a reply that is ready at once arrives one frame later, not during the start. Failures
    /// belong in the request, so the app's log must stay empty for them too.
    /// </summary>
    private void SendForOneFrame(IEnumerator steps)
    {
        var routine = Start(steps);
        Assert.False(routine.IsDone);
        app.Step();
        Assert.True(routine.IsDone);
        Assert.Empty(app.Log.Errors);
    }

    private void Answer(byte[] body) => app.Device.WebHandler = new ScriptedWebHandler(_ => new() { Content = new ByteArrayContent(body) });

    [Theory]
    [InlineData(HttpStatusCode.OK, null)]
    [InlineData(HttpStatusCode.Conflict, "HTTP 409 Conflict")]
    public void ARequestAndItsReplyArriveWhole(HttpStatusCode status, string? error)
    {
        // The reply repeats what was sent, so the one check on Text covers method, custom header,
        // content type and the encoding of a non-ASCII body.
        app.Device.WebHandler = new ScriptedWebHandler(sent => new HttpResponseMessage(status)
        {
            Headers = { Date = DateTimeOffset.UnixEpoch },
            Content = new StringContent(
                $"{sent.Method} {sent.Headers.GetValues("gameid").Single()} {sent.Content!.Headers.ContentType} {sent.Content.ReadAsStringAsync().Result}"),
        });
        var request = WebRequest.Put(Address, "\"é\"");
        request.Headers["gameid"] = "abc";

        SendForOneFrame(request.Send());

        Assert.Equal("PUT abc application/json \"é\"", request.Text);
        // The handler set "Date" and the lookup asks for "date", so the case of header names must
        // not matter.
        Assert.Equal("Thu, 01 Jan 1970 00:00:00 GMT", request.GetResponseHeader("date"));
        // A 409 is a reply like any other: its body and status stay readable, and it counts as an
        // HTTP error, never as a network error.
        Assert.Equal(((int)status, error, error is not null, false), (request.StatusCode, request.Error, request.IsHttpError, request.IsNetworkError));
    }

    /// <summary>
    /// In order: an address that is not absolute, a scheme other than the web's, a line break that
    /// would smuggle in a second header, and a reply one byte over the limit. A null length leaves
    /// the app's handler as it was at the start.
    /// </summary>
    [Theory]
    [InlineData("not an address", "abc", 1)]
    [InlineData("file:///etc/passwd", "abc", 1)]
    [InlineData(Address, "abc\r\nuserid: other", 1)]
    [InlineData(Address, "abc", HttpWeb.MaxReplyBytes + 1)]
    [InlineData(Address, "abc", null)]
    public void WhatCannotBeSentOrReceivedIsANetworkError(string address, string header, int? replyLength)
    {
        if (replyLength is { } length) Answer(new byte[length]);
        var request = new WebRequest(HttpMethod.Get, address) { Headers = { ["gameid"] = header } };

        SendForOneFrame(request.Send());

        Assert.Equal((true, false, 0, ""), (request.IsNetworkError, request.TimedOut, request.StatusCode, request.Text));
        Assert.NotNull(request.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimeOutOrAStoppedRoutineCancelsTheRequest(bool stopped)
    {
        var server = new SilentServer();
        app.Device.WebHandler = server;
        var request = new WebRequest(HttpMethod.Get, Address) { Timeout = 2 };
        var routine = Start(request.Send());
        // 1.9 seconds lie just within the timeout of 2, and 0.2 more pass it. Stopping the routine
        // has to cancel the request at once, without another step, and only TimedOut tells the two
        // endings apart.
        app.Run(1.9);
        Assert.False(request.IsDone || server.Cancellation.IsCancellationRequested);

        if (stopped) routine.Stop();
        else app.Run(0.2);

        Assert.True(request.IsNetworkError && server.Cancellation.IsCancellationRequested);
        Assert.Equal(!stopped, request.TimedOut);
    }

    [Fact]
    public void APictureBecomesATextureAndRubbishAnError()
    {
        // The bitmap's pixels are never set, as only its size is compared.
        using var bitmap = new SKBitmap(3, 2);
        var (picture, rubbish) = (new PictureRequest(Address), new PictureRequest(Address));

        Answer(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        SendForOneFrame(picture.Send());
        Answer([1, 2, 3]);
        SendForOneFrame(rubbish.Send());

        Assert.Equal((new Vector2(3, 2), null), (picture.Texture?.Size, picture.Error));
        Assert.Equal((null, "The reply is not a picture."), (rubbish.Texture, rubbish.Error));
    }

    private sealed class Sender : Component;

    private sealed class SilentServer : HttpMessageHandler
    {
        public CancellationToken Cancellation { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Cancellation = cancellationToken;
            // The inner task is never completed, so the returned one can end only through the
            // token, which is kept for the test to look at.
            return new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellationToken);
        }
    }
}
