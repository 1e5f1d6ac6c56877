/*
 * Reserves several file names in a temporary folder where the plain name is already taken, and
 * checks that each is new and the older file is untouched.
 */
using Vurko.Platform.Storage;

namespace Vurko.Platform.Tests.Storage;

public sealed class NewFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Pictures_taken_in_the_same_second_each_get_a_name_of_their_own()
    {
        File.WriteAllText(folder.File("shot.png"), "an older picture");

        var names = Enumerable.Range(0, 3).Select(_ => Path.GetFileName(NewFile.Reserve(folder.Path, "shot", ".png"))).ToArray();

        // Numbering starts at 2, and each reservation leaves an empty file that occupies its name.
        Assert.Equal(["shot-2.png", "shot-3.png", "shot-4.png"], names);
        Assert.Equal("an older picture", File.ReadAllText(folder.File("shot.png")));
        Assert.Equal("", File.ReadAllText(folder.File("shot-3.png")));
    }
}
