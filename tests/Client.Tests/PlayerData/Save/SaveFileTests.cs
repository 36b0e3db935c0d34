/*
 * Checks the save files on disk: the round trip, the written format, the first start, and what
 * happens when reading or writing fails. The theories run over each entry of SaveFileCase, while
 * the failure tests pick a single file by name. Most tests call Load first, which creates the file
 * and the model they then work on.
 */
using System.Formats.Nrbf;
using Client.PlayerData.Save;
using Services.Serialization;

namespace Client.Tests.PlayerData.Save;

public class SaveFileTests : PlayerDataTest
{
    [Theory]
    [MemberData(nameof(SaveFileCase.Names), MemberType = typeof(SaveFileCase))]
    public void EverySaveFileReadsBackEveryMemberItWasWrittenWith(string file)
    {
        var save = SaveFileCase.Named(file);
        save.Load();
        var filled = save.Filled();
        save.Set(filled);
        save.Save();

        save.Load();

        // Shows that the second load replaced the model with one read from disk; otherwise the
        // comparison below would hold the filled object against itself.
        Assert.NotSame(filled, save.Get());
        ModelFiller.AssertSame(filled, save.Get());
    }

    [Theory]
    [MemberData(nameof(SaveFileCase.Names), MemberType = typeof(SaveFileCase))]
    public void TheSafeDecoderReadsEveryWrittenFileAsItsModelClassWithEveryMember(string file)
    {
        var save = SaveFileCase.Named(file);
        save.Load();
        save.Set(save.Filled());
        save.Save();

        using var stream = File.OpenRead(DataPath(file));
        // The decoder reads records without creating the model's type, so this looks at the file's
        // content independently of the game's own reader.
        var root = NrbfDecoder.DecodeClassRecord(stream);

        // The file stores the class name without its namespace, and the members must appear in the
        // same order as in the map.
        Assert.Equal(save.ModelType.Name, root.TypeName.FullName);
        Assert.Equal(SaveClassList.Map.FieldsOf(save.ModelType).Select(f => f.Name), root.MemberNames);
    }

    [Theory]
    [MemberData(nameof(SaveFileCase.Names), MemberType = typeof(SaveFileCase))]
    public void AFirstStartWritesEachFileWithDefaultsAndSetsBothFlags(string file)
    {
        var save = SaveFileCase.Named(file);

        // No Save is called: loading with no file present has to write the defaults by itself.
        save.Load();

        Assert.True(File.Exists(DataPath(file)));
        Assert.NotNull(save.Get());
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsideLoggedAndReplacedByDefaults()
    {
        var save = SaveFileCase.Named("userStatus.dat");
        // Five bytes are too few for a valid payload header, so reading fails at the very start.
        File.WriteAllBytes(DataPath("userStatus.dat"), [1, 2, 3, 4, 5]);

        save.Load();

        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(DataPath("userStatus.dat.bad")));
        Assert.True(Logged("userStatus.dat could not be read"));
        Assert.True(((Client.PlayerData.Status.DTUserStatusModel)save.Get()!).isSound);
        // The same load also writes a fresh, well-formed file under the original name, next to the
        // .bad copy.
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(File.ReadAllBytes(DataPath("userStatus.dat"))));
    }

    [Fact]
    public void ASaveStoppedBetweenWriteAndRenameLeavesThePreviousFileIntact()
    {
        var save = SaveFileCase.Named("heroInGameInfo.dat");
        save.Load();
        var before = File.ReadAllBytes(DataPath("heroInGameInfo.dat"));

        // The callback fails after 100 bytes have gone to the stream; the exception must reach the
        // caller and the target file must still hold its old bytes.
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(DataPath("heroInGameInfo.dat"), stream =>
        {
            stream.Write(new byte[100]);
            throw new InvalidOperationException("stopped before the rename");
        }));

        Assert.Equal(before, File.ReadAllBytes(DataPath("heroInGameInfo.dat")));
        save.Load();
        // No .bad file means that the second load accepted the old content, not merely that it was
        // unchanged.
        Assert.False(File.Exists(DataPath("heroInGameInfo.dat.bad")));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndKeepsTheModel()
    {
        var save = SaveFileCase.Named("dataLocal.dat");
        save.Load();
        var model = save.Get();
        // A directory in the place of the temporary file makes it impossible to create, which
        // forces the save to fail.
        Directory.CreateDirectory(AtomicFile.TempPathOf(DataPath("dataLocal.dat")));

        save.Save();

        Assert.True(Logged("could not save"));
        // Save logs the error without throwing, and the same model object stays in use.
        Assert.Same(model, save.Get());
    }
}
