using Xunit.Abstractions;
using Xunit.Sdk;

namespace SkyRumble.Desktop.Tests.Support;

/// <summary>
/// Finds <see cref="DisplayFactAttribute"/> tests. Under CI a test whose display or tools are missing becomes a test
/// that fails with the reason, without running its body (which would crash the process on a missing display).
/// </summary>
public sealed class DisplayFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        string? missing = factAttribute.GetNamedArgument<string?>(nameof(DisplayFactAttribute.Missing));
        if (missing == null || !DisplayFactAttribute.UnderCi) return base.Discover(discoveryOptions, testMethod, factAttribute);
        return
        [
            new ExecutionErrorTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(),
                testMethod, $"This window test runs under CI (CI=true), where it may not be skipped, but it cannot run here: it {missing}."),
        ];
    }
}
