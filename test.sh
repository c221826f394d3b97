#!/usr/bin/env bash
# Runs every test: the engine, the game, and the desktop build's screenshot check under Xvfb.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build Longshot.slnx -c Release -nologo -clp:ErrorsOnly
dotnet test Longshot.slnx -c Release --no-build -nologo "$@"
