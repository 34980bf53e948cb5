using System.Runtime.CompilerServices;

// The tests drive the save file's crash seam and the data-folder rules with fake environments.
[assembly: InternalsVisibleTo("Tests")]
