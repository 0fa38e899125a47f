/*
 * Covers how the picture cache names its files and how it writes them. The first two tests only
 * compute names from addresses, so they touch no disk. The last one writes twice to the same path
 * in a temporary folder of its own, which it deletes even when an assertion fails.
 */
using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Account;

public sealed class PictureCacheTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080/media/avatars/12/3.jpg")]
    [InlineData("http://x/???>>>///")]
    [InlineData("https://pictures.example.com/a/very/long/address/that/goes/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/and/on/picture.jpg")]
    public void FileNameIsOneShortValidName(string url)
    {
        var name = PictureCache.FileNameFor(url);
        // The length is the prefix plus 64 characters for a short address and a very long one
        // alike, so the address length can't push the name past a file system limit.
        Assert.Equal(PictureCache.FILE_PREFIX.Length + 64, name.Length);
        Assert.Equal(-1, name.IndexOfAny(Path.GetInvalidFileNameChars()));
        Assert.Equal(name, Path.GetFileName(PictureCache.PathFor("/data", url)));
    }

    [Fact]
    public void SameAddressSharesOneFileAndOthersDoNot()
    {
        const string url = "http://127.0.0.1/media/1.jpg";
        Assert.Equal(PictureCache.FileNameFor(url), PictureCache.FileNameFor(url));
        // The query string counts as part of the address, so "?v=2" gets a file of its own.
        Assert.NotEqual(PictureCache.FileNameFor(url), PictureCache.FileNameFor(url + "?v=2"));
    }

    [Fact]
    public void WriteReplacesTheFileWhole()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vantrel-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = PictureCache.PathFor(folder, "http://a/b.jpg");
            PictureCache.Write(path, [1, 2, 3]);
            PictureCache.Write(path, [4, 5]);
            Assert.Equal([4, 5], File.ReadAllBytes(path));
            // One file in the folder means the second write left neither a second copy nor a
            // temporary file behind.
            Assert.Single(Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
