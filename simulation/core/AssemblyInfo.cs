[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Simulation.Tests")]
