/*
 * Checks what CheckDependenciesAsync answers for each kind of source, and that it ends properly
 * when the source or the client's lifetime gets in its way. The tests build a ClientRig, mostly
 * with an empty address so that the embedded file is used, and put a good, broken, missing or
 * unusual file at its path. The last two tests turn to a client with no source and to one disposed
 * before or during the check.
 */
using CashRoute.Packages.RemoteConfig;
using CashRoute.Testing;

namespace CashRoute.Packages.Tests.RemoteConfig;

public sealed class RemoteConfigDependencyTests
{
    /// <summary>
    /// The columns are the case name, the address, the file's content (null writes no file), the
    /// enabled switch and the expected status. The two cases with an address have no file at the
    /// path: the address alone is enough for Available, and the switch outranks it.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, DependencyStatus> Cases => new()
    {
        { "an address", "http://127.0.0.1:1/config", null, true, DependencyStatus.Available },
        { "a good embedded file", "", "{\"a\":1}", true, DependencyStatus.Available },
        { "a broken embedded file", "", "{broken", true, DependencyStatus.EmbeddedSourceInvalid },
        { "a missing embedded file", null, null, true, DependencyStatus.EmbeddedSourceMissing },
        { "switched off", "http://127.0.0.1:1/config", null, false, DependencyStatus.Disabled },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task CheckDependencies_ForEachSource_AnswersWhetherTheClientCanRun(string what, string? address, string? file, bool enabled, DependencyStatus expected)
    {
        var path = Path.Combine(Path.GetTempPath(), $"rc-{Guid.NewGuid():N}.json");
        if (file is not null)
        {
            File.WriteAllText(path, file);
        }

        try
        {
            // The rig takes null to mean its own loopback server, so a null address is turned into
            // an empty one here.
            using var rig = new ClientRig(o => o with { EmbeddedSourcePath = path, Enabled = enabled }, address: address ?? "");

            var status = await rig.Client.CheckDependenciesAsync();

            Assert.True(expected == status, $"{what}: {status}");
        }
        finally
        {
            // File.Delete does nothing when the file is absent, so the cases that wrote none need
            // no check.
            File.Delete(path);
        }
    }

    // A pipe in the embedded file's place held the check and the fetch for good: the timeout cannot reach an open that waits.
    [Theory]
    [InlineData("fifo", DependencyStatus.EmbeddedSourceUnreadable)]
    [InlineData("dev-zero-link", DependencyStatus.EmbeddedSourceUnreadable)]
    [InlineData("dev-urandom-link", DependencyStatus.EmbeddedSourceUnreadable)]
    [InlineData("oversize", DependencyStatus.EmbeddedSourceInvalid)]
    [InlineData("directory", DependencyStatus.EmbeddedSourceMissing)]
    [InlineData("link-loop", DependencyStatus.EmbeddedSourceUnreadable)]
    public void CheckAndFetch_WhenTheEmbeddedFileIsNoSmallRegularFile_EndAsFailuresWithoutHanging(string kind, DependencyStatus expected)
    {
        var folder = Directory.CreateTempSubdirectory("rc-hostile-").FullName;
        var path = Path.Combine(folder, "remote_config.json");
        try
        {
            using var rig = new ClientRig(o => o with { EmbeddedSourcePath = path }, address: "");
            // The size limit comes from default options, which the rig's client uses as well, so
            // both stay in step if the default changes.
            HostileFiles.Place(kind, path, new RemoteConfigOptions().MaxResponseBytes, "Anything");

            var status = HostileFiles.Within(() => rig.Client.CheckDependenciesAsync().GetAwaiter().GetResult(), fifo: path);
            var failure = HostileFiles.Within(() => rig.Fetch(), fifo: path);

            Assert.Equal(expected, status);
            Assert.NotNull(failure);
        }
        finally
        {
            // A recursive delete removes a link itself and does not follow it, so the devices that
            // some cases link to are left alone.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task CheckDependencies_WithNoSourceAtAllOrDisposed_IsUnavailable()
    {
        using var none = new ClientRig(address: "");
        Assert.Equal(DependencyStatus.NoSource, await none.Client.CheckDependenciesAsync());

        // The using disposes the client again at the end, so this test also needs a second Dispose
        // to do no harm.
        none.Client.Dispose();
        Assert.Equal(DependencyStatus.Disposed, await none.Client.CheckDependenciesAsync());
    }

    [Fact]
    public async Task CheckDependencies_ClientDisposedBeforeTheCheckRuns_EndsDisposedRatherThanFaultingUnseen()
    {
        // Leaving the screen disposes the client at once, while the check of the embedded file waits for a
        // pool thread; a check that then faults has nobody left to see it.
        var path = Path.Combine(Path.GetTempPath(), $"rc-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, "{\"a\":1}");
        try
        {
            var statuses = new HashSet<DependencyStatus>();
            // Whether the check or the disposal comes first is a race, so one try would show only
            // one of the outcomes.
            for (var i = 0; i < 50; i++)
            {
                var rig = new ClientRig(o => o with { EmbeddedSourcePath = path }, address: "");
                var check = rig.Client.CheckDependenciesAsync();
                rig.Dispose();

                // WhenAny does not throw when the check faults, so the assertion below can name
                // the try and the exception.
                await Task.WhenAny(check);
                Assert.True(check.IsCompletedSuccessfully, $"try {i}: {check.Status} {check.Exception?.InnerException?.GetType().Name}");
                statuses.Add(await check);
            }

            // A subset is asked for because one of the two outcomes may not turn up in 50 tries.
            Assert.Subset(new HashSet<DependencyStatus> { DependencyStatus.Available, DependencyStatus.Disposed }, statuses);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
