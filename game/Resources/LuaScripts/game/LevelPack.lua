-- Level packs delivered as zips: a zip dropped in the data folder's "LevelPacks" folder (by a
-- download, or by hand) is offered on the title; installing unpacks it into the update folder,
-- where its "LevelPack.txt" (and any scripts or bundles it carries) shadow the built-in ones from
-- the next scene reset on. An installed zip moves to "LevelPacks/installed", one that cannot be
-- unpacked is renamed ".damaged", so neither is offered again.
local Log = CS.Vek.Log
local Application = CS.Tesvalk.Engine.Application
local Directory = CS.System.IO.Directory

local LevelPack = {}

function LevelPack.folder()
  return Application.persistentDataPath .. "/LevelPacks"
end

-- The first zip waiting in the folder, as its full path and its file name; nil when none.
function LevelPack.offered()
  local folder = LevelPack.folder()
  if not Directory.Exists(folder) then
    return nil
  end
  local files = Directory.GetFiles(folder, "*.zip")
  table.sort(files)
  local path = files[1]
  if path == nil then
    return nil
  end
  return path, path:match("[^/\\]+$")
end

-- Unpacks the zip into the update folder; true when it was installed.
function LevelPack.install(path)
  local name = path:match("[^/\\]+$")
  local target = Application.persistentDataPath .. CS.ResManager.UPDATE_DIR
  Directory.CreateDirectory(target)
  if not CS.ZipUtility.UnzipFile(path, target) then
    Log.Waring("the level pack " .. name .. " could not be unpacked; it was renamed " .. name .. ".damaged", "LevelPack")
    os.remove(path .. ".damaged")
    os.rename(path, path .. ".damaged")
    return false
  end
  local installed = LevelPack.folder() .. "/installed"
  Directory.CreateDirectory(installed)
  os.remove(installed .. "/" .. name)
  os.rename(path, installed .. "/" .. name)
  Log.Info("level pack " .. name .. " installed", "LevelPack")
  return true
end

return LevelPack
