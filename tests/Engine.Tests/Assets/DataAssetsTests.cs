/*
 * Exercises the loading of typed JSON assets by name from a data folder on disk. Tests place a
 * file there, call Load through one shared loader, then check both the returned object and the
 * lines left in the log. Failures come back as null with exactly one log line, whose level tells
 * the cases apart: Info for a missing file, Warning for bad content or a refused name, Error for
 * something that is no small regular file. xUnit builds a new instance per case, so folder, log
 * and loaded assets never carry over.
 */
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Assets;

public sealed class DataAssetsTests : IDisposable
{
    /// <summary>
    /// The keys TOPSPEED and name differ in case from the members topSpeed and Name, so filling
    /// them proves that member matching ignores case.
    /// </summary>
    private const string CarJson = """
        { "type": "CarData", "value": { "TOPSPEED": 52.5, "name": "Van", "gears": [1, 2, 3] } }
        """;

    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();
    private readonly DataAssets _assets;

    public DataAssetsTests()
    {
        // The loader is given the parent folder, while assets live in its data subfolder. That
        // must exist before WriteAsset runs, since File.WriteAllText creates no folders.
        Directory.CreateDirectory(_folder.Combine("data"));
        _assets = new DataAssets(_folder.Path, _log.Log);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Load_WhenFileHoldsTheRequestedType_FillsFieldsAndPropertiesIgnoringCase()
    {
        WriteAsset("car", CarJson);

        var car = _assets.Load<CarData>("car");

        Assert.NotNull(car);
        Assert.Equal(52.5f, car.topSpeed);
        Assert.Equal("Van", car.Name);
        Assert.Equal([1, 2, 3], car.Gears);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Load_WhenCalledTwiceForTheSameNameAndType_AnswersTheSameInstance()
    {
        WriteAsset("car", CarJson);

        var first = _assets.Load<CarData>("car");
        // With the file gone, the second call can only succeed from what the loader kept in
        // memory.
        File.Delete(_folder.Combine("data", "car.json"));
        var second = _assets.Load<CarData>("car");

        Assert.NotNull(first);
        Assert.Same(first, second);
    }

    /// <summary>
    /// The rows fail at successive stages: parsing, the root's shape, the type entry, then the
    /// value. The "cardata" row shows that the type name is compared by case, unlike member names.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "value": { "topSpeed": 1 } }""")]
    [InlineData("""{ "type": 5, "value": { "topSpeed": 1 } }""")]
    [InlineData("""{ "type": "TrackData", "value": { "topSpeed": 1 } }""")]
    [InlineData("""{ "type": "cardata", "value": { "topSpeed": 1 } }""")]
    [InlineData("""{ "type": "CarData" }""")]
    [InlineData("""{ "type": "CarData", "value": null }""")]
    [InlineData("""{ "type": "CarData", "value": { "topSpeed": "fast" } }""")]
    public void Load_WhenFileIsInvalidOrOfAnotherType_AnswersNullWithOneWarningNamingTheAsset(string content)
    {
        WriteAsset("broken", content);

        var loaded = _assets.Load<CarData>("broken");

        Assert.Null(loaded);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("\"broken\"", line.Message, StringComparison.Ordinal);
    }

    // Found by the fuzz corpus: the parser's reason quoted the file's text, line breaks and all, into the log,
    // and bytes that are not UTF-8 were swapped for U+FFFD without a word.
    [Theory]
    [InlineData("type =\nx\r\ny", false)]
    [InlineData("{ \"type\": \"CarData\", \"value\": { \"name\": \"caf\u00e9\" } }", true)]
    public void Load_WhenFileIsNotCleanText_AnswersNullWithOneSingleLineWarning(string content, bool savedAsLatin1)
    {
        // Latin-1 stores é as the single byte E9, which is invalid UTF-8 before a quote. The JSON
        // is otherwise well formed, so only the encoding can get it refused. WriteAsset would
        // write UTF-8.
        File.WriteAllBytes(_folder.Combine("data", "broken.json"), (savedAsLatin1 ? System.Text.Encoding.Latin1 : System.Text.Encoding.UTF8).GetBytes(content));

        var loaded = _assets.Load<CarData>("broken");

        Assert.Null(loaded);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain('\n', line.Message);
        Assert.DoesNotContain('\r', line.Message);
    }

    public static TheoryData<string> HostileKinds => new(HostileFiles.Kinds);

    // A link to /dev/zero once took gigabytes and ended in an exception out of the loader; a pipe hung it for good.
    [Theory]
    [MemberData(nameof(HostileKinds))]
    public void Load_WhenTheAssetIsNoSmallRegularFile_AnswersNullWithOneErrorLineWithoutHanging(string kind)
    {
        var path = _folder.Combine("data", "hostile.json");
        HostileFiles.Place(kind, path, DataAssets.MaxAssetBytes, nameof(CarData));

        var loaded = HostileFiles.Within(() => _assets.Load<CarData>("hostile"), fifo: path);

        Assert.Null(loaded);
        var line = Assert.Single(_log.Lines);
        // An Error, where malformed text in an ordinary file gives only a Warning.
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("\"hostile\"", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_WhenFileIsMissing_AnswersNullWithOneInfoLine()
    {
        var loaded = _assets.Load<CarData>("missing");

        Assert.Null(loaded);
        Assert.Equal(LogLevel.Info, Assert.Single(_log.Lines).Level);
    }

    [Fact]
    public void Load_WhenFileAppearsAfterAMiss_LoadsIt()
    {
        // This miss must not be remembered, because the same loader is asked again once the file
        // exists.
        Assert.Null(_assets.Load<CarData>("car"));
        WriteAsset("car", CarJson);

        Assert.NotNull(_assets.Load<CarData>("car"));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("../secret")]
    [InlineData("..\\secret")]
    [InlineData("sub/car")]
    [InlineData("/tmp/car")]
    [InlineData("C:car")]
    [InlineData("car\0")]
    [InlineData(" car")]
    public void Load_WhenNameCouldEscapeTheFolder_RefusesWithOneWarning(string name)
    {
        // A valid asset just outside the data folder, where "../secret" would land.
        File.WriteAllText(_folder.Combine("secret.json"), CarJson);
        // Gives "sub/car" a real, valid target, so null must come from refusing the name. A mere
        // miss would also log Info instead of Warning.
        Directory.CreateDirectory(_folder.Combine("data", "sub"));
        WriteAsset(Path.Combine("sub", "car"), CarJson);

        var loaded = _assets.Load<CarData>(name);

        Assert.Null(loaded);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The "car\0" row would break this if the message repeated the name raw.
        Assert.DoesNotContain(line.Message, char.IsControl);
    }

    /// <summary>
    /// The name may include a subfolder, which the caller must have created first.
    /// </summary>
    private void WriteAsset(string name, string content) =>
        File.WriteAllText(_folder.Combine("data", name + ".json"), content);

    // Shaped like a game data type: a public field in the game's casing, plus properties.
    private sealed class CarData
    {
        /// <summary>
        /// Starts at -1 so that a value left unfilled cannot pass for one read from the file.
        /// </summary>
        public float topSpeed = -1f;

        public string Name { get; set; } = "";

        public int[] Gears { get; set; } = [];
    }
}
