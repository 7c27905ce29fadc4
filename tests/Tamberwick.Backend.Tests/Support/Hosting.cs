using System.Reflection;
using Xunit.Sdk;

namespace Tamberwick.Backend.Tests.Support;

/// <summary>The ways to run the backend.</summary>
public enum Hosting
{
    Embedded,
    Http,
    Postgres,
}

/// <summary>Runs a test against each way that is to be had here.</summary>
public sealed class EveryHostingAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => Enum.GetValues<Hosting>()
        .Where(hosting => hosting != Hosting.Postgres || ScratchSchema.IsAvailable)
        .Select(hosting => new object[] { hosting });
}

/// <summary>Runs a test against the server over HTTP, on SQLite and, when it is to be had, on PostgreSQL.</summary>
public sealed class EveryServerAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        new EveryHostingAttribute().GetData(testMethod).Where(data => (Hosting)data[0] != Hosting.Embedded);
}

/// <summary>A test that is skipped without PostgreSQL.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public override string? Skip => ScratchSchema.IsAvailable ? null : $"{ScratchSchema.Variable} is not set.";
}
