[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Engine.Raylib.Tests")]
