namespace AccountService.Tests;

/// <summary>A test class with its own running service, started fresh for each test.</summary>
public abstract class ServiceTest : IAsyncLifetime
{
    private protected ServiceFixture _service = null!;

    public async Task InitializeAsync() => _service = await ServiceFixture.StartAsync();

    public async Task DisposeAsync() => await _service.DisposeAsync();
}
