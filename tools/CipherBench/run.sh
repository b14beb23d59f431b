#!/bin/sh
# Times the wire cipher on replies of 1, 4 and 64 KB and, where Node.js is installed, compares it with the npm package lz-string.
set -e
cd "$(dirname "$0")"
if command -v npm >/dev/null && npm install --silent --no-package-lock --no-audit --no-fund; then
  exec dotnet run -c Release -- "$PWD/reference.js"
fi
exec dotnet run -c Release
