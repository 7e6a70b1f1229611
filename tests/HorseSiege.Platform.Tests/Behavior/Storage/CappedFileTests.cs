/*
 * Checks CappedFile and FileFacts against real files, folders, links, pipes and devices. Each test
 * gets its own temporary folder, which Dispose deletes, and Put fills it with files of an exact
 * size. The tests then compare the bytes read, the kind reported or the exception thrown with what
 * was placed there. Pipes and device paths tie some of the cases to a Unix system.
 */
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Tests.Regression.Storage;

namespace HorseSiege.Platform.Tests.Behavior.Storage;

public sealed class CappedFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("capped-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Put(int bytes)
    {
        var path = Path.Combine(_dir, "f" + bytes);
        // Each byte holds its own index, so at the sizes used here a shifted or reordered read
        // would fail the comparison. A size of 0 gives an empty file.
        File.WriteAllBytes(path, Enumerable.Range(0, bytes).Select(i => (byte)i).ToArray());
        return path;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    public void ReadAllBytes_RegularFileUpToTheLimit_ReadsItWhole(int bytes)
    {
        var path = Put(bytes);

        Assert.Equal(File.ReadAllBytes(path), CappedFile.ReadAllBytes(path, maxBytes: 100));
    }

    [Fact]
    public void ReadAllBytes_OneByteOverTheLimit_IsRefusedAsAnIOError()
    {
        // With a limit of 100, 101 is the smallest size that must be refused; the theory above
        // reads exactly 100.
        var path = Put(101);

        var e = Assert.Throws<FileRefusedException>(() => CappedFile.ReadAllBytes(path, maxBytes: 100));
        Assert.IsAssignableFrom<IOException>(e);
        Assert.Contains("larger than 100 bytes", e.Message);
    }

    [Theory]
    [InlineData("pipe", FileKind.Special, "not a regular file")]
    [InlineData("/dev/zero", FileKind.Special, "not a regular file")]
    [InlineData("link to /dev/urandom", FileKind.Special, "not a regular file")]
    [InlineData("folder", FileKind.Directory, "a folder")]
    public void NonRegularFiles_AreToldApart_AndRefusedWithoutReading(string shape, FileKind kind, string reason)
    {
        // The device is used where it stands, so the switch has no case for it; the other shapes
        // are made at "x" in the test's folder.
        var path = shape == "/dev/zero" ? shape : Path.Combine(_dir, "x");
        switch (shape)
        {
            case "pipe": NamedPipes.MakeFifo(path); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "folder": Directory.CreateDirectory(path); break;
        }

        // KindOf follows links by default, which is why the link to a device counts as Special and
        // not as Link.
        Assert.Equal(kind, FileFacts.KindOf(path));
        // A read of /dev/zero has no end and opening a pipe without a writer blocks, so the
        // refusal has to come before either is tried.
        Assert.Contains(reason, Assert.Throws<FileRefusedException>(() => CappedFile.ReadAllText(path)).Message);
    }

    [Fact]
    public void KindOf_Links_AreLinksOnlyWhenNotFollowed_AndMissingWhenDangling()
    {
        var target = Put(3);
        var link = Path.Combine(_dir, "link");
        var dangling = Path.Combine(_dir, "dangling");
        File.CreateSymbolicLink(link, target);
        File.CreateSymbolicLink(dangling, Path.Combine(_dir, "nothing"));

        Assert.Equal(FileKind.Regular, FileFacts.KindOf(link));
        Assert.Equal(FileKind.Link, FileFacts.KindOf(link, followLinks: false));
        Assert.Equal(FileKind.Missing, FileFacts.KindOf(dangling));
        Assert.Equal(FileKind.Link, FileFacts.KindOf(dangling, followLinks: false));
        Assert.True(FileFacts.SameFile(link, target));
        // A dangling link is reported as a missing file, not as a refused one, so callers can tell
        // the two apart.
        Assert.Throws<FileNotFoundException>(() => CappedFile.ReadAllBytes(dangling));
    }
}
