using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Countertop.Game.Online;

/// <summary>
/// Sends one JSON body to the tracking server. The task never faults: it ends with null when the server
/// accepted the post, or with the error text of a network failure or an error status. The answer's body is
/// not read.
/// </summary>
internal static class TrackingPoster
{
    /// <summary>A post that takes longer than this is given up; nobody waits for it anyway.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    // One client for the whole process: a client per post would use up sockets. Each post bounds its own time.
    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public static async Task<string?> PostAsync(Uri url, string json, TimeSpan timeout)
    {
        try
        {
            using var deadline = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Post, url);
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                return null;
            }

            return string.Create(
                CultureInfo.InvariantCulture,
                $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}").TrimEnd();
        }
        catch (HttpRequestException ex)
        {
            return ex.Message;
        }
        catch (TaskCanceledException)
        {
            return "The request timed out.";
        }
    }
}
