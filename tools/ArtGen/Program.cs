/*
 * Passes the command-line arguments to Cli.Run and returns its result.
 */
using ArtGen;

return Cli.Run(args);
