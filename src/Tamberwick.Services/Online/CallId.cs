namespace Tamberwick.Services.Online;

/// <summary>Names a call of a server function. However often it is sent under one id, it is applied once.</summary>
public readonly record struct CallId(Guid Value)
{
    public static CallId New() => new(Guid.NewGuid());
}
