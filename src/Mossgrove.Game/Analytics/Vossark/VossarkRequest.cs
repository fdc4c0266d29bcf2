using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Analytics;

/// <summary>Posts one payload as a form, with a time-out of 10 s; the reply reaches the callback on the main thread.</summary>
public class VossarkRequest
{
    private const float _REQUEST_TIMEOUT_SECONDS = 10;

    private readonly VossarkResponse _response = new();
    private Action<VossarkResponse>? _responseCallback;

    public virtual void Initialize(Action<VossarkResponse> responseCallback) => _responseCallback = responseCallback;

    public virtual void Send(Dictionary<string, string> eventData, string endPoint) => Post(eventData, endPoint).Forget("[Vossark] post");

    private async Task Post(Dictionary<string, string> eventData, string endPoint)
    {
        FormReply reply;
        try
        {
            reply = await AnalyticsServices.EventPoster.PostAsync(endPoint, eventData.ToList(), TimeSpan.FromSeconds(_REQUEST_TIMEOUT_SECONDS));
        }
        catch (Exception e)
        {
            reply = FormReply.NoAnswer(e.Message);
        }
        try
        {
            _response.Initialize(reply);
            _responseCallback?.Invoke(_response);
        }
        catch (Exception)
        {
            // The completion step never lets a failure reach the engine.
        }
    }
}
