/*
 * Tests sign-in, account creation and email linking against a CloudFixture. xUnit builds a new
 * class instance for each test case, so each gets its own fixture and disposes it afterwards.
 * Refusals arrive as CloudException, whose Error gives the reason.
 */
using System.Text;
using Services.Cloud;

namespace Services.Tests.Cloud;

public sealed class CloudAuthTests : IDisposable
{
    private readonly CloudFixture _cloud = new();

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public async Task AnAnonymousUserGetsAFreshIdEachTime()
    {
        var a = await _cloud.Auth.SignInAnonymouslyAsync();
        var b = await _cloud.Auth.SignInAnonymouslyAsync();

        Assert.NotEqual(a.UserId, b.UserId);
        Assert.True(b.IsAnonymous);
        Assert.Equal(b, _cloud.Auth.CurrentUser);
    }

    [Fact]
    public async Task LinkingAnEmailKeepsTheUserIdAndLetsItSignInAgain()
    {
        var anon = await _cloud.Auth.SignInAnonymouslyAsync();
        await _cloud.Auth.LinkWithEmailAsync("Ana@Example.org", "S3OBOXQYDEFHRZ42LWZ");
        _cloud.Auth.SignOut();

        // Linked with capitals but signed in with lower case: the address is matched without
        // regard to case and is returned in lower case.
        var back = await _cloud.Auth.SignInWithEmailAsync("ana@example.org", "S3OBOXQYDEFHRZ42LWZ");

        Assert.Equal(anon.UserId, back.UserId);
        Assert.Equal("ana@example.org", back.Email);
    }

    [Theory]
    [InlineData("ana@example.org", "wrong-password")]
    [InlineData("nobody@example.org", "S3OBOXQYDEFHRZ42LWZ")]
    public async Task AWrongPasswordAndAnUnknownEmailFailAlike(string email, string password)
    {
        await _cloud.Auth.CreateUserWithEmailAsync("ana@example.org", "S3OBOXQYDEFHRZ42LWZ");
        // Signing out first makes the final null check meaningful: a refused sign-in must leave no
        // current user.
        _cloud.Auth.SignOut();

        var e = await Assert.ThrowsAsync<CloudException>(() => _cloud.Auth.SignInWithEmailAsync(email, password));

        // Both rows expect the same error, so a caller cannot learn from it whether an address has
        // an account.
        Assert.Equal(CloudError.WrongCredentials, e.Error);
        Assert.Null(_cloud.Auth.CurrentUser);
    }

    [Theory]
    [InlineData("not-an-address", "longenough", CloudError.InvalidEmail)]
    [InlineData("a@b@c", "longenough", CloudError.InvalidEmail)]
    [InlineData("a@b.c", "short", CloudError.WeakPassword)]
    [InlineData("taken@example.org", "longenough", CloudError.EmailInUse)]
    public async Task ABadCredentialIsRefusedWithItsReason(string email, string password, CloudError expected)
    {
        // Created for each row, though only the last one collides with it; the others must fail on
        // format or length.
        await _cloud.Auth.CreateUserWithEmailAsync("taken@example.org", "longenough");

        var e = await Assert.ThrowsAsync<CloudException>(() => _cloud.Auth.CreateUserWithEmailAsync(email, password));

        Assert.Equal(expected, e.Error);
    }

    [Fact]
    public async Task NoPasswordIsStoredInTheClear()
    {
        const string password = "PLAINTEXTCANARY7781";
        await _cloud.Auth.CreateUserWithEmailAsync("ana@example.org", password);
        // The store is closed before its file is read, so the search covers what was really
        // written. An IndexOf result of -1 means the bytes were not found.
        _cloud.Store.Dispose();

        var bytes = File.ReadAllBytes(_cloud.File);

        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(password)));
        _cloud.Reopen();
    }
}
