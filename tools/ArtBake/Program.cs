/*
 * Hands the arguments to Baker and exits with its result.
 */
using ArtBake;

return Baker.Run(args);
