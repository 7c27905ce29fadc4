namespace Tamberwick.Services.Online;

/// <summary>Rules that run on the backend. A call whose reply is lost is sent again and applied once.</summary>
public interface IServerFunctions
{
    /// <summary>The arguments travel as a JSON object; the reply is read into public fields and properties.</summary>
    /// <remarks>A call that failed may have been applied. To find out, make it again under the same id.</remarks>
    Task<TReply> CallAsync<TReply>(string name, object arguments, CallId? id = null);
}
