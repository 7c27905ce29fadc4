namespace Tamberwick.Services.Online;

/// <summary>A message from the operator to one player. It was created at so many milliseconds since 1970.</summary>
public sealed record Notification(
    string Id, string CaseId, string Message, string PlayerId, string Type, string CreatedAt);
