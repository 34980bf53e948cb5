using System.Runtime.CompilerServices;

// The sound tests rebuild clips past the cache to prove that building is deterministic.
[assembly: InternalsVisibleTo("Tests")]
