namespace Tamberwick.Backend.Tests.Support;

/// <summary>Asserts how a call fails.</summary>
public static class Refused
{
    public static async Task<BackendException> As(BackendError code, Task call)
    {
        var error = await Assert.ThrowsAnyAsync<BackendException>(() => call);
        Assert.Equal(code, error.Code);
        return error;
    }
}
